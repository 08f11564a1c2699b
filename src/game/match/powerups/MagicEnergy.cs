namespace Orbtrail.Match;

/// <summary>The energy that power-ups burn. When it is spent they all lock, until the countdown brings it back.</summary>
public sealed class MagicEnergy : Component
{
    /// <summary>Set by a scene, the next use counts as this cycle's extra energy.</summary>
    public bool extraEnergyEnabled;

    /// <summary>This cycle's one extra energy has been granted or spent.</summary>
    public bool extraEnergyUsed;
    public PowerUpTimer? timer;

    /// <summary>One for each unit of energy. An icon is lit while its effect is enabled.</summary>
    public List<GrayscaleEffect> energyIcons = [];
    public GrayscaleEffect? extraEnergyIcon;
    public List<PowerUpButton> powerUpButtons = [];
    public Action? onEnergyConsumed;

    private const int LockSeconds = 110;
    private const float RelightSeconds = 0.2f;

    public void ConsumeEnergy(PowerUpButton sender)
    {
        // The extra energy leaves every icon lit, but with nothing left to use only the lock's countdown gives the used one back.
        if (ConsumeExtraEnergy())
        {
            Charge(sender, asExtra: true);
            if (!HaveAvailablePowerUps())
                LockPowerUps();
            return;
        }

        var lastLit = energyIcons.FindLastIndex(icon => icon.Enabled);
        if (lastLit < 0)
            return;

        Charge(sender, asExtra: extraEnergyEnabled);
        energyIcons[lastLit].Enabled = false;
        if (lastLit == 0 || !HaveAvailablePowerUps())
            LockPowerUps();
    }

    /// <summary>Spends the extra icon, if it is shown and lit.</summary>
    public bool ConsumeExtraEnergy()
    {
        if (extraEnergyIcon is not { GameObject.Active: true, Enabled: true })
            return false;

        SetExtraIcon(shown: false, lit: false);
        return true;
    }

    /// <summary>Relights a burnt icon, or else shows the extra one. During the lock that stays grey until the unlock.</summary>
    public void EnableExtraEnergy()
    {
        if (extraEnergyIcon == null)
            return;

        extraEnergyUsed = true;
        if (timer is { started: true })
        {
            SetExtraIcon(shown: true, lit: false);
            extraEnergyIcon.UpdateGrayscale(true);
        }
        else if (energyIcons.Find(icon => !icon.Enabled) is { } burnt)
        {
            burnt.Enabled = true;
        }
        else
        {
            SetExtraIcon(shown: true, lit: true);
        }
    }

    public bool HaveAvailablePowerUps() => powerUpButtons.Exists(button => button.Enabled && button.GetPowerUpCount() > 0);

    public void LockPowerUps()
    {
        extraEnergyUsed = false;
        timer?.StartTimer(LockSeconds);
        powerUpButtons.ForEach(button => button.Enabled = false);
    }

    public void UnlockPowerUps() => powerUpButtons.ForEach(button => button.Enabled = !button.IsRetired);

    public void RestoreEnergy() => StartRoutine(Relight());

    protected override void OnStart()
    {
        timer?.onTimerEnded += RestoreEnergy;
        powerUpButtons.ForEach(button => button.onPowerUpUsed += ConsumeEnergy);
        SetExtraIcon(shown: false, lit: false);
    }

    protected override void OnDestroy()
    {
        timer?.onTimerEnded -= RestoreEnergy;
        powerUpButtons.ForEach(button => button.onPowerUpUsed -= ConsumeEnergy);
    }

    private void Charge(PowerUpButton sender, bool asExtra)
    {
        if (asExtra)
            (extraEnergyEnabled, extraEnergyUsed) = (false, true);
        sender.Enabled = false;
        onEnergyConsumed?.Invoke();
    }

    private void SetExtraIcon(bool shown, bool lit)
    {
        extraEnergyIcon?.Enabled = lit;
        extraEnergyIcon?.GameObject.SetActive(shown);
    }

    private IEnumerator<Wait> Relight()
    {
        foreach (var icon in energyIcons)
        {
            icon.Enabled = true;
            yield return Wait.Seconds(RelightSeconds);
        }

        if (extraEnergyIcon is { GameObject.Active: true })
            extraEnergyIcon.Enabled = true;
        UnlockPowerUps();
    }
}
