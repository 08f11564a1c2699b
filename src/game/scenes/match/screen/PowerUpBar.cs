/*
 * Builds the energy meter and the power-up buttons, and wires them to one MagicEnergy that is also
 * stored in the bonus centre. The widgets are created inside that component's initializer, then
 * taken back out of its fields to be laid out in rows, so what the player sees and what the
 * component changes are the same objects.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>Builds the energy meter with its lock countdown, and the four power-up buttons.</summary>
internal static class PowerUpBar
{
    /// <summary>One fewer than there are power-ups, so that the player must choose, and extra energy is worth having.</summary>
    private const int EnergyUnits = 3;

    public static GameObject Build(BonuseCenter bonuses)
    {
        var energy = bonuses.magicEnergy = new MagicEnergy
        {
            timer = new PowerUpTimer { timerText = LockCountdown() },
            energyIcons = [.. Enumerable.Range(0, EnergyUnits).Select(_ => Bolt(Icons.Energy))],
            extraEnergyIcon = Bolt(Icons.ExtraEnergy),
            powerUpButtons =
            [
                Slot(bonuses, PowerUps.POTION, Icons.Potion),
                Slot(bonuses, PowerUps.ARROWS, Icons.Arrows),
                Slot(bonuses, PowerUps.ICEBERG, Icons.Iceberg),
                Slot(bonuses, PowerUps.FIREBALL, Icons.Fireball),
            ],
        };
        var meter = Row(-4, [energy.timer.timerText, .. energy.energyIcons, energy.extraEnergyIcon]).Padding(12, 0);
        // Both components sit on the plate rather than on the countdown label, which starts
        // hidden.
        return Row(12, MatchCanvas.Plate(meter).Named("Energy").With(energy, energy.timer), Row(10, energy.powerUpButtons));
    }

    private static GrayscaleEffect Bolt(Icons icon) => Icon(icon, 34).GameObject.Add(new GrayscaleEffect());

    /// <summary>
    /// The left margin of 34 keeps room for the lock, which is 32 wide and floats at -34. As the
    /// label's child, the lock shows and hides with it.
    /// </summary>
    private static Label LockCountdown() => Number(24).Width(56).Margin(left: 34, right: 10).Hidden()
        .Holding(Icon(Icons.Lock, 32).Floating().At(Anchor.Left, x: -34));

    private static PowerUpButton Slot(BonuseCenter bonuses, PowerUps kind, Icons art)
    {
        // The icon's bottom margin lifts it a little, away from the stock badge in the lower right
        // corner.
        var (icon, stock) = (Icon(art, 44).Margin(bottom: 5), Number(17));
        var badge = Stack(stock).On(Skins.Capsule(Theme.Blue.Darker(0.3f))).Padding(6, 0).Height(22).MinSize(24).Floating();
        var button = Pressable($"{kind}", Stack(icon, badge.At(Anchor.BottomRight, 6, 1)).On(Skins.Face(Theme.Violet))).Size(58);
        return button.With(new GrayscaleEffect { image = icon }).GameObject
            .Add(new PowerUpButton { bonuseCenter = bonuses, powerUp = kind, count = stock, button = button });
    }
}
