namespace Orbtrail.Shell;

/// <summary>Switches the music on and off.</summary>
public sealed class OptionButtonMusic() : OptionSwitch("musicEnabled")
{
    protected override bool Setting
    {
        get => UserDataDictionary.Settings.MusicEnabled;
        set => UserDataDictionary.Settings.MusicEnabled = value;
    }
}
