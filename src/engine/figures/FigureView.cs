namespace Orbtrail.Engine;

/// <summary>Shows and animates a figure. In the world it stands on its object; on a canvas it fits its rectangle.</summary>
public sealed class FigureView : Graphic
{
    private const float FadeSeconds = 0.1f;

    /// <summary>Parts are always turning or between pixels, which would soften textures of just their size.</summary>
    private const float Oversampling = 1.4f;

    private readonly Queue<(FigureAnimation Animation, bool Loops)> waiting = new();
    private FigurePose? pose;
    private int[] skinParts = [];
    private FigureAnimation? animation;
    private bool loops;
    private float time;
    private float fadeLeft;

    /// <summary>A figure that was just set stands at rest until <see cref="Play"/>.</summary>
    public Figure? Figure
    {
        get;
        set
        {
            skinParts = value?.PartsOfSkin(Skin) ?? [];
            field = value;
            pose = value == null ? null : new FigurePose(value);
            waiting.Clear();
            Begin(null, false);
        }
    }

    public string Skin
    {
        get;
        set
        {
            skinParts = Figure?.PartsOfSkin(value) ?? [];
            field = value;
        }
    } = Figure.DefaultSkin;

    /// <summary>In the world, the units from the feet to the top of the figure's drawing.</summary>
    public float Height { get; set; } = 2;

    /// <summary>The animation that is playing, or that has ended and holds its last pose.</summary>
    public string? CurrentAnimation => animation?.Name;

    /// <summary>Fades into an animation now, and forgets those that were queued.</summary>
    public void Play(string name, bool loop = false)
    {
        var next = Find(name);
        waiting.Clear();
        Begin(next, loop);
    }

    /// <summary>Plays an animation when the current one ends, or comes round if it loops.</summary>
    public void Queue(string name, bool loop = false) => waiting.Enqueue((Find(name), loop));

    protected internal override void OnFrame()
    {
        time += Time.Delta;
        fadeLeft = MathF.Max(0, fadeLeft - Time.Delta);
        var duration = animation?.Duration ?? 0;
        if (time >= duration && waiting.TryDequeue(out var next))
        {
            Begin(next.Animation, next.Loops);
            return;
        }

        time = loops ? time % duration : MathF.Min(time, duration);
        TakePose();
    }

    protected internal override void Draw(Painter painter)
    {
        if (Figure == null || pose == null)
            return;

        var placement = Place(Figure);
        var toScreen = placement * painter.Matrix;
        var textureScale = placement.M11 * Oversampling;
        for (var slot = 0; slot < Figure.Slots.Length; slot++)
        {
            var (index, matrix, opacity) = pose.OfSlot(slot);
            var part = Figure.Drawing[skinParts[index]];
            var size = part.Size * textureScale;
            var toCorner = Matrix3x2.CreateTranslation(part.Bounds.Left, part.Bounds.Top);
            painter.Matrix = Matrix3x2.CreateScale(1 / textureScale) * toCorner * matrix * toScreen;
            painter.Draw(part, SKRect.Create(size.X, size.Y), DrawnTint.Faded(opacity), Grey);
        }
    }

    /// <summary>From the figure's drawing to the graphic's own coordinates.</summary>
    private Matrix3x2 Place(Figure figure)
    {
        if (Transform is not RectTransform rect)
            return Matrix3x2.CreateTranslation(-figure.Feet) * Matrix3x2.CreateScale(Height / figure.Feet.Y);

        var size = figure.Drawing.Size;
        var scale = MathF.Min(rect.Size.X / size.X, rect.Size.Y / size.Y);
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation((rect.Size - (size * scale)) / 2);
    }

    private FigureAnimation Find(string name) =>
        Figure?.Animation(name) ?? throw new InvalidOperationException($"There is no figure to play \"{name}\".");

    private void Begin(FigureAnimation? next, bool loop)
    {
        pose?.Remember();
        fadeLeft = animation != null && next != null ? FadeSeconds : 0;
        (animation, loops, time) = (next, loop, 0);
        TakePose();
    }

    private void TakePose() => pose?.Set(animation, time, 1 - (fadeLeft / FadeSeconds));
}
