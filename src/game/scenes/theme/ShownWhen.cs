namespace Orbtrail.Scenes;

/// <summary>Shows a part of a screen exactly while a condition holds, such as a list's empty state.</summary>
internal sealed class ShownWhen : Component
{
    public GameObject part = null!;
    public Func<bool> condition = null!;

    protected override void OnStart() => OnFrame();

    protected override void OnFrame() => part.SetActive(condition());
}
