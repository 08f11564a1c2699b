namespace Orbtrail.Menus;

/// <summary>Grows its object from nothing when it is enabled, and shrinks it away when it is disabled.</summary>
public sealed class CharacterPopup : Component
{
    public float delay = 1000, interval = 1000;
    public Ease ease;

    private Vector2 originalScale = Vector2.One;
    private Sequence? sequence;

    protected override void OnCreate() => originalScale = Transform.LocalScale;

    protected override void OnEnable() => Scale(Vector2.Zero, originalScale, delay);

    protected override void OnDisable() => Scale(originalScale, Vector2.Zero, wait: 0);

    private void Scale(Vector2 from, Vector2 to, float wait)
    {
        sequence?.Kill();
        Transform.LocalScale = from;
        sequence = new Sequence(this).Pause(wait).Append(this.ScaleTo(to, interval).Eased(ease));
    }
}
