namespace Orbtrail.Shell;

/// <summary>The interface sounds that every screen shares. One that is missing plays nothing.</summary>
public sealed class CommonSoundSfx
{
    public AudioClip? buttonSound;
    public AudioClip? purchaseSound;
    public AudioClip? bubblePopSound;
    public AudioClip? switchBubbelSound;
    public AudioClip? correctSound;
    public AudioClip? winSound;
    public AudioClip? loseSound;
}
