using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>The running game's achievements service.</summary>
public static class Achievements
{
    public static IAchievementService Service => PerEngine<LocalAchievements>.Value;
}
