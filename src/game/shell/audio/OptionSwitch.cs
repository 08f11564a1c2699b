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
        GameAPI.UpdateSettings(settingName, on ? "true" : "false", () =>
        {
            Setting = on;
            if (this.Exists())
                ShowSetting();
        }).Forget();
    }
}
