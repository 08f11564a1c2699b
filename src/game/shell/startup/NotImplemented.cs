namespace Orbtrail.Shell;

/// <summary>Tells a developer that the scene is only a placeholder.</summary>
public sealed class NotImplemented : Component
{
    protected override void OnStart() => DialogManager.Show("Not Implemented", "Next scene has not been implemented yet");
}
