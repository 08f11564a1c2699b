namespace Orbtrail.Scenes;

/// <summary>Shows a tick on a button that was given no label.</summary>
internal sealed class TickWhenBlank : Component
{
    public Label label = null!;
    public GameObject tick = null!;

    protected override void OnEnable() => tick.SetActive(label.Text.Length == 0);
}
