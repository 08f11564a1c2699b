namespace Orbtrail.Shell;

/// <summary>A button that tints every graphic on and below it by its state.</summary>
public sealed class MultiImageButton : Button
{
    public Dictionary<ControlState, SKColor> colors = [];
    public float fadeDuration = 0.1f;

    private Sequence? fade;

    protected override void OnCreate() => StateChanged += CrossFade;

    private void CrossFade(ControlState state, bool instant)
    {
        fade?.Kill();
        fade = new Sequence(this).Unscaled();
        foreach (var graphic in GetAll<Graphic>())
            fade.Join(graphic.TintTo(colors.GetValueOrDefault(state, SKColors.White), instant ? 0 : fadeDuration));
    }
}
