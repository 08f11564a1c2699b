namespace Orbtrail.Match;

/// <summary>
/// A ball: its colour, its place on a track, and how it rolls there. It is enabled while it belongs to a chain.
/// </summary>
public sealed class BallControl : Component
{
    /// <summary>The track that the ball runs on; a ball of the thrower has none before it hits.</summary>
    public CurveCreator ccObject = null!;
    public MainStart? msScript;

    /// <summary>The sample at or behind the ball.</summary>
    public int c;

    /// <summary>The share of the way to the next sample.</summary>
    public float t;

    /// <summary>The rolling frames.</summary>
    public IReadOnlyList<Sprite> SetOfS_Balls = [];

    /// <summary>Gives each colour rolling frames of its own.</summary>
    public Func<SKColor, IReadOnlyList<Sprite>>? framesOfColor;

    /// <summary>Frames per interval travelled.</summary>
    public float convertSpeed;

    /// <summary>Travel that has not been turned into frames yet.</summary>
    public float moved;
    public int spriteIndex;

    /// <summary>False for a mere marker, which zones and the end of the track ignore.</summary>
    public bool ItsBall = true;

    private const float LookAheadSteps = 5;

    public SpriteRenderer Look => field ??= Require<SpriteRenderer>();

    public CircleCollider Body => field ??= Require<CircleCollider>();

    public SKColor Color => Look.Tint;

    /// <summary>The distance from the track's first sample, in world units.</summary>
    public float Place => ccObject.interval * (c + t);

    /// <summary>The ball has come out of the gate.</summary>
    public bool IsPastGate => c >= ccObject.gateSample;

    public void Paint(SKColor color)
    {
        Look.Tint = color;
        SetOfS_Balls = framesOfColor?.Invoke(color) ?? SetOfS_Balls;
        AnimationOfBall(0);
    }

    /// <summary>
    /// Puts the ball so many intervals ahead of another (behind it when negative). It shows there once it moves.
    /// </summary>
    public void PlaceFrom(BallControl other, float intervals)
    {
        var fraction = other.t + intervals;
        var whole = MathF.Floor(fraction);
        (c, t) = (other.c + (int)whole, fraction - whole);
    }

    /// <summary>Moves the ball along its track by so many intervals, facing the track's end.</summary>
    public void LocalUpdate(float speed)
    {
        if (speed == 0)
            return;

        var position = ccObject.GetNewVector(this, speed, t, c, false);
        if (!this.Exists())
            return;

        Transform.Position = position;
        Face(position, LookAhead(LookAheadSteps * MathF.Abs(speed)));
        if (Name is HitState.Ball or HitState.Covered or HitState.UnderBridge or HitState.CoveredShot)
            AnimationOfBall(speed);
        ShowPastGate();
    }

    /// <summary>Rolls the frames as far as a move at this speed would.</summary>
    public void AnimationOfBall(float speed)
    {
        moved += convertSpeed * speed;
        if (MathF.Abs(moved) > 1)
        {
            var frames = (int)moved;
            moved -= frames;
            spriteIndex = (((spriteIndex + frames) % SetOfS_Balls.Count) + SetOfS_Balls.Count) % SetOfS_Balls.Count;
        }

        Look.Sprite = SetOfS_Balls[spriteIndex];
    }

    /// <summary>Turns the ball, standing at one point, towards another that lies on the track.</summary>
    public void Face(Vector2 from, Vector2 to)
    {
        if (to != from && to != CurveCreator.OffTrack)
            Transform.Rotation = Angles.Of(to - from);
    }

    public void ShowPastGate()
    {
        if (Look.Enabled != IsPastGate)
            Look.Enabled = Body.Enabled = IsPastGate;
    }

    // A burst reads its ball's colour after the ball was destroyed, when the renderer can no longer be looked up.
    protected override void OnCreate() => _ = Look;

    private Vector2 LookAhead(float intervals)
    {
        var place = (c, t);
        var point = ccObject.GetNewVector(this, intervals, t, c, true);
        (c, t) = place;
        return point;
    }
}
