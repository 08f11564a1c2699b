namespace Orbtrail.Scenes;

/// <summary>
/// A few seconds of play in a loop, drawn with the match's own art: the launcher under an arch of track.
/// Places on the track are slots, counted in orbs from the gate.
/// </summary>
internal abstract class Demo(string region, float loopSeconds) : Graphic
{
    public const float Width = 640, Height = 400;

    protected const int Red = 0, Yellow = 1, Green = 2, Blue = 3, Violet = 4, Cyan = 5;
    protected const float Diameter = 44;
    protected const float PitSlot = MathF.PI * Radius / Diameter;

    private const float Radius = 5.5f * Diameter;
    private const float LoadedReach = 0.737f, NextReach = -0.579f, NextScale = 0.58f;
    private const float BurstSeconds = 0.5f, FadeSeconds = 0.3f;

    protected static readonly Vector2 Launcher = new(Width / 2, 308);

    private Painter painter = null!;
    private Matrix3x2 frame;

    /// <summary>The region's backdrop with the track carved into it.</summary>
    public Sprite Ground => Skins.Kept(region, 0, static (canvas, box, region) =>
    {
        const int Samples = 48;
        var track = Enumerable.Range(0, Samples + 1)
            .Select(sample => OnTrack(PitSlot * sample / Samples))
            .Select(place => new Vector2(place.X - box.MidX, box.MidY - place.Y));
        LessonArt.ClipToFrame(canvas, box);
        new TrackArt(region, Diameter).Ground([track], Height).Paint(canvas, box);
    });

    /// <summary>The captions' language keys, each with the second at which it takes over.</summary>
    public abstract IReadOnlyList<(float From, string Key)> Captions { get; }

    public string Caption => Captions.Last(caption => caption.From <= Seconds).Key;

    /// <summary>How far the loop has come.</summary>
    protected float Seconds { get; private set; }

    /// <summary>From 0 to 1: how brightly the pit warns.</summary>
    protected virtual float Danger => 0;

    /// <summary>What moves fades out and in again where the loop joins.</summary>
    private float Presence => Math.Clamp(MathF.Min(Seconds, loopSeconds - Seconds) / FadeSeconds, 0, 1);

    protected static Vector2 OnTrack(float slot, float reach = Radius)
    {
        var (sin, cos) = MathF.SinCos(slot * Diameter / Radius);
        return Launcher - (reach * new Vector2(cos, sin));
    }

    protected static Vector2 Muzzle(float aim) => OnTrack(aim, LoadedReach * Diameter);

    protected override void OnEnable() => Seconds = 0;

    protected override void OnFrame() => Seconds = (Seconds + Time.UnscaledDelta) % loopSeconds;

    protected sealed override void Draw(Painter painter)
    {
        (this.painter, frame) = (painter, painter.Matrix);
        Fixture("pit", OnTrack(PitSlot), 2.5f);
        Put(Sprite.Load("Art/Match/pitGlow"), OnTrack(PitSlot), 3.4f * Diameter, alpha: Danger * Presence);
        Fixture("launcherBase", Launcher, 3.37f);
        Act();
        Fixture("gate", OnTrack(0), 2.5f, turn: -MathF.PI / 2);
        painter.Matrix = frame;
    }

    /// <summary>Draws the launcher, the orbs and the hand as they are at <see cref="Seconds"/>.</summary>
    protected abstract void Act();

    /// <summary>Runs from 0 to 1 during a stretch of the loop.</summary>
    protected float Phase(float from, float seconds, Ease ease = Ease.InOutSine) => ease.At((Seconds - from) / seconds);

    protected void DrawLauncher(float aim, int? loaded, int next, float loadedScale = 1)
    {
        Fixture("launcher", Launcher, 3.37f, TurnAt(aim) - (MathF.PI / 2));
        DrawOrb(next, OnTrack(aim, NextReach * Diameter), NextScale);
        if (loaded is { } color)
            DrawOrb(color, Muzzle(aim), loadedScale);
    }

    protected void DrawOnTrack(int color, float slot, float rolled = 0)
    {
        if (slot > 0)
            DrawOrb(color, OnTrack(slot), rolled: rolled, turn: TurnAt(slot));
    }

    protected void DrawOrb(int color, Vector2 place, float scale = 1, float rolled = 0, float turn = 0)
    {
        var frames = OrbArt.RollingFrames(OrbArt.Colors[color]);
        OrbPart(frames[(int)(rolled * OrbArt.FramesPerDiameter) % frames.Count], place, scale, turn);
        OrbPart(OrbArt.Gloss, place, scale);
    }

    protected void DrawBurst(int color, Vector2 place, float from)
    {
        var frames = OrbArt.BurstFrames;
        var index = (int)(Phase(from, BurstSeconds, Ease.Linear) * (frames.Count - 1));
        OrbPart(frames[index], place, tint: OrbArt.Colors[color]);
    }

    /// <summary>The player's hand, with its fingertip at the place. A press lights the spot under it.</summary>
    protected void DrawHand(Vector2 place, float pressed)
    {
        const float Size = 76;
        Put(Sprite.Load("Art/Guide/press"), place, Size, scale: pressed, alpha: pressed * Presence);
        var lift = (1 - pressed) * new Vector2(6, 12);
        Put(Sprite.Load("Art/Guide/hand"), place + (Size * new Vector2(0.22f, 0.42f)) + lift, Size, alpha: Presence);
    }

    private static float TurnAt(float slot) => (slot * Diameter / Radius) - (MathF.PI / 2);

    private void Fixture(string name, Vector2 place, float diameters, float turn = 0) =>
        Put(Sprite.Load($"Art/Match/{name}"), place, diameters * Diameter, turn);

    private void OrbPart(Sprite sprite, Vector2 place, float scale = 1, float turn = 0, SKColor? tint = null) =>
        Put(sprite, place, sprite.Size.X / Sprite.UnitsPerWorldUnit * Diameter, turn, scale, Presence, tint);

    private void Put(
        Sprite sprite, Vector2 place, float width, float turn = 0, float scale = 1, float alpha = 1, SKColor? tint = null)
    {
        var pose = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(place);
        painter.Matrix = pose * frame;
        painter.DrawCentred(sprite, sprite.Size * width / sprite.Size.X, (tint ?? SKColors.White).Faded(alpha));
    }
}
