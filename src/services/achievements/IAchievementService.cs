namespace Orbtrail.Services;

/// <summary>The platform's record of what the player has achieved.</summary>
public interface IAchievementService
{
    bool IsSignedIn { get; }

    /// <summary>Records the progress of an achievement, from 0 to 100.</summary>
    void ReportProgress(string id, double percent);

    /// <summary>The progress last reported; 0 when there was none.</summary>
    double GetProgress(string id);
}
