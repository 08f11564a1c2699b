namespace Orbtrail.Shell;

/// <summary>An option button for an on/off setting, which changes only once the game server has confirmed it.</summary>
public abstract class OptionSwitch(string settingName) : OptionButton
{
    private const float HighestOffValue = 0.002f;

    protected abstract bool Setting { get; set; }

    public override float GetBindingDataValue() => Setting ? 1 : 0;

    public override void SetBindingDataValue(float value)
    {
        var on = value > HighestOffValue;
        var changes = PerEngine<Changes>.Value;
        var change = ++changes.Asked;
        GameAPI.UpdateSettings(settingName, on ? "true" : "false", () =>
        {
            // The server has taken a newer change already, whose reply came first.
            if (changes.Confirmed.GetValueOrDefault(settingName) > change)
                return;

            changes.Confirmed[settingName] = change;
            Setting = on;
            if (this.Exists())
                ShowSetting();
        }).Forget();
    }

    /// <summary>Counts the changes asked for, and remembers the newest that each setting has had confirmed.</summary>
    private sealed class Changes
    {
        public readonly Dictionary<string, int> Confirmed = [];
        public int Asked;
    }
}
