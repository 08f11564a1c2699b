namespace Orbtrail.Scenes;

/// <summary>Fades its shade in to a fanfare, once however many celebrations stand before it.</summary>
internal sealed class FanfareShade : Component
{
    private const float Seconds = 0.3f;

    protected override void OnEnable()
    {
        var shade = Require<Image>();
        shade.Alpha = 0;
        shade.FadeTo(1, Seconds);
        GameAudio.PlayWonSound();
    }
}
