namespace Orbtrail.Shell;

/// <summary>Gives its object's button the common click sound, and then removes itself.</summary>
public sealed class ButtonSound : Component
{
    protected override void OnStart()
    {
        Get<Button>()?.BindOnce(GameAudio.PlayButtonSound);
        Destroy();
    }
}
