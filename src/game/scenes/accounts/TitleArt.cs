using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The pictures that the scenes before the main menu share.</summary>
internal static class TitleArt
{
    private const float WordmarkAspect = 3;

    /// <summary>The mountain at night, with the design area in front of it.</summary>
    public static GameObject TitleCanvas(params IEnumerable<SceneItem?> children) => ScreenCanvas("Canvas", [Backdrop("title"), .. children]);

    public static GameObject Wordmark(float width) => Stack(
        Glow(width * 0.8f, Theme.Violet.Lighter(0.3f).Faded(0.5f)),
        Picture("Art/Brand/wordmark").Fill().With(new Hover())).Size(width, width / WordmarkAspect);

    /// <summary>A character who greets the player with a jump after so many seconds, and then stands and breathes.</summary>
    public static GameObject Mage(CharacterID id, float size, float greetAfter = 0.3f)
    {
        var figure = new FigureView { Figure = CharacterDataManager.Get(id)!.SkeletonData };
        return Stack(
            Picture(Shadow).Size(size * 0.62f, size * 0.11f).At(Anchor.Bottom, y: -size * 0.01f),
            Stack().Fill().With(figure, new Greeting { delay = greetAfter })).Named(id.ToString()).Size(size);
    }

    /// <summary>A character in a halo of lantern light.</summary>
    public static GameObject Star(CharacterID id, float size) => Stack(
        Picture("Art/Effects/rays").Size(size * 1.5f).Tinted(Theme.Amber.Lighter(0.4f).Faded(0.35f)).Floating().Spinning(6),
        Glow(size * 1.3f, Theme.Amber.Faded(0.45f)),
        Mage(id, size)).Size(size);

    private static Skin Shadow { get; } = new(static (canvas, box) =>
    {
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        using var paint = new SKPaint { IsAntialias = true, Color = Theme.Night.Faded(0.55f), MaskFilter = soft };
        canvas.DrawOval(box, paint);
    })
    { Bleed = 12 };

    private static Image Glow(float size, SKColor color) => Picture("Art/Effects/glow").Size(size).Tinted(color).Floating();

    private sealed class Hover : Component
    {
        protected override void OnStart() => this.ScaleTo(1.03f, 2.2f).Eased(Ease.InOutSine).Looping(thereAndBack: true);
    }

    private sealed class Greeting : Component
    {
        public float delay;

        protected override void OnEnable() => StartRoutine(Greet(Require<FigureView>()));

        private IEnumerator<Wait> Greet(FigureView figure)
        {
            figure.Play("idle", loop: true);
            yield return Wait.Seconds(delay);
            figure.Play("jump");
            figure.Queue("idle", loop: true);
        }
    }
}
