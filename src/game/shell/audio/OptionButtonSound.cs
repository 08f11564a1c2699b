namespace Orbtrail.Shell;

/// <summary>Switches the sound effects on and off.</summary>
public sealed class OptionButtonSound() : OptionSwitch("soundEnabled")
{
    protected override bool Setting
    {
        get => UserDataDictionary.Settings.SoundEnabled;
        set => UserDataDictionary.Settings.SoundEnabled = value;
    }
}
