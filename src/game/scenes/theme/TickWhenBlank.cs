namespace Orbtrail.Scenes;

/// <summary>Shows a tick on a button that was given no label.</summary>
internal sealed class TickWhenBlank : Component
{
    public Label label = null!;
    public Image tick = null!;

    protected override void OnEnable() => tick.GameObject.SetActive(label.Text.Length == 0);
}
