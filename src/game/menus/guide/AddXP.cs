namespace Orbtrail.Menus;

/// <summary>A test aid. It credits only the device, so the next download takes the experience back.</summary>
public sealed class AddXP : Component
{
    private const int Experience = 10;

    public void AddToXP() => UserDataDictionary.Stats.XP += Experience;
}
