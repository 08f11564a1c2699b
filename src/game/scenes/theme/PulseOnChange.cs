namespace Orbtrail.Scenes;

/// <summary>Makes its object's label swell for a moment whenever the text changes before the player's eyes.</summary>
internal sealed class PulseOnChange : Component
{
    private const float Swell = 1.6f;
    private const float Seconds = 0.6f;

    private string? seen;

    protected override void OnEnable() => seen = null;

    protected override void OnFrame()
    {
        var text = Require<Label>().Text;
        if (seen != null && seen != text)
        {
            Transform.LocalScale = new Vector2(Swell);
            this.ScaleTo(1, Seconds).Eased(Ease.OutBack).Unscaled();
        }

        seen = text;
    }
}
