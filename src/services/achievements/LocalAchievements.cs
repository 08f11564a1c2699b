using System.Globalization;
using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>Keeps achievements in the data folder, for whoever plays on this device.</summary>
public sealed class LocalAchievements : IAchievementService, IDisposable
{
    public const string FileName = "achievements.json";

    private readonly KeyValueFile progress = new(FileName, "achievements");

    public bool IsSignedIn => true;

    public void ReportProgress(string id, double percent)
    {
        if (id != "")
            progress.Set(id, percent.ToString(CultureInfo.InvariantCulture));
    }

    public double GetProgress(string id) =>
        double.TryParse(progress.Get(id), CultureInfo.InvariantCulture, out var percent) ? percent : 0;

    /// <summary>Waits for the last save to reach the disk.</summary>
    public void Dispose() => progress.Dispose();
}
