namespace Orbtrail.Accounts;

/// <summary>Links the game's achievements to those of the platform.</summary>
public static class AchievementInfo
{
    /// <summary>The progress of an unlocked achievement.</summary>
    public const int UNLOCK_PROCESS = 100;

    /// <summary>The <see cref="SocialIds"/> property of the same name; empty when the platform has no such achievement.</summary>
    public static string GetSocialAchievementId(AchievementIds aid) =>
        typeof(SocialIds).GetProperty($"{aid}")?.GetValue(null) as string ?? "";
}
