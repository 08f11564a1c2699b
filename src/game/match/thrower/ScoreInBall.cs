namespace Orbtrail.Match;

/// <summary>A picture that drifts sideways and fades: a score, or the name of a collected bonus.</summary>
public sealed class ScoreInBall : Component
{
    /// <summary>The clip with which the picture appears.</summary>
    public const string Clip = "ScoreInBall";

    /// <summary>The child that shows the picture.</summary>
    public SpriteRenderer ThisChild = null!;

    /// <summary>The renderer that fades.</summary>
    public SpriteRenderer GetThis = null!;

    /// <summary>The drift per step.</summary>
    public float SpeedX;

    private const float FastestDrift = 0.05f;
    private const float FadePerStep = 0.02f;

    /// <summary>Shows a copy of this template; without a picture it keeps the template's.</summary>
    public ScoreInBall ShowCopy(Vector2 position, Sprite? picture)
    {
        var copy = this.Copy();
        copy.Transform.Position = position;
        copy.ThisChild.Sprite = picture ?? ThisChild.Sprite;
        copy.GameObject.SetActive(true);
        copy.GameObject.Spawn();
        return copy;
    }

    protected override void OnStart()
    {
        SpeedX = Chance.Between(-FastestDrift, FastestDrift);
        GetThis = ThisChild;
    }

    protected override void OnStep()
    {
        Transform.LocalPosition += new Vector2(SpeedX, 0);
        if (GetThis.Alpha > 0)
            GetThis.Alpha -= FadePerStep;
        else
            GameObject.Destroy();
    }
}
