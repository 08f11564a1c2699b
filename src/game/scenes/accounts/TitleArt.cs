using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The pictures that the scenes before the main menu share.</summary>
internal static class TitleArt
{
    private const float WordmarkAspect = 3;

    /// <summary>The mountain at night, darkened towards its foot so that controls stand out from the orbs there.</summary>
    public static GameObject TitleCanvas(params IEnumerable<SceneItem?> children) =>
        ScreenCanvas("Canvas", Backdrop("title"), Picture(Dusk).Fill(), Stack(children).Fill().SteppingBack());

    public static GameObject Wordmark(float width) => Stack(
        Picture("Art/Effects/glow").Size(width * 0.8f).Tinted(Theme.Violet.Lighter(0.3f).Faded(0.5f)).Floating(),
        Picture("Art/Brand/wordmark").Fill().With(new Breathing())).Size(width, width / WordmarkAspect);

    /// <summary>A character who greets the player with a jump after so many seconds, and then stands and breathes.</summary>
    public static GameObject Mage(CharacterID id, float size, float greetAfter = 0.3f)
    {
        var figure = new FigureView { Figure = CharacterDataManager.Get(id)!.SkeletonData };
        return Stack(
            Picture(Shadow).Size(size * 0.62f, size * 0.11f).At(Anchor.Bottom, y: -size * 0.01f),
            Stack().Fill().With(figure, new Greeting { delay = greetAfter })).Named(id.ToString()).Size(size);
    }

    /// <summary>A character in a halo of lantern light.</summary>
    public static GameObject Star(CharacterID id, float size) => Emblem.Of(Mage(id, size), size);

    private static Skin Dusk { get; } = new(static (canvas, box) =>
        Skins.Fill(canvas, box with { Top = box.Top + (box.Height * 0.6f) }, 0, Theme.Night.Faded(0), Theme.Night.Faded(0.8f)));

    private static Skin Shadow { get; } = new(static (canvas, box) =>
    {
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        using var paint = new SKPaint { IsAntialias = true, Color = Theme.Night.Faded(0.55f), MaskFilter = soft };
        canvas.DrawOval(box, paint);
    })
    { Bleed = 12 };

    private sealed class Breathing : Component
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
