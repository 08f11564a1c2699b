using System.Globalization;

namespace Orbtrail.Shell;

/// <summary>Spells the game's version, and compares dotted versions. On a label, it shows the version.</summary>
public sealed class VersionText : Component
{
    public const string WithBuild = "{0}.{1}";

    private const string BuildResource = "b";
    private const int FewestNumbers = 4;

    /// <summary>How a first version stands to a second one.</summary>
    public enum VersionCompareResult
    {
        /// <summary>Both are empty.</summary>
        UNKNOW,
        SAME,
        LOWER,
        HIGHER,
    }

    /// <summary>The build number.</summary>
    public static string? buildVersionStr
    {
        get => PerEngine<State>.Value.Build;
        set => PerEngine<State>.Value.Build = value;
    }

    public static void LoadBuildVersion()
    {
        try
        {
            buildVersionStr = Resources.LoadText(BuildResource)?.Trim() ?? "0";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            buildVersionStr = "0";
        }
    }

    /// <summary>Fills the format with the version and the build number. A broken format gives the plain form.</summary>
    public static string GetVersionString(string? format)
    {
        try
        {
            return GetVersionStringLocalizationSup(format);
        }
        catch (FormatException)
        {
            return GetVersionStringLocalizationSup(WithBuild);
        }
    }

    /// <summary>Like <see cref="GetVersionString"/>, but a broken format fails.</summary>
    public static string GetVersionStringLocalizationSup(string? format)
    {
        if (string.IsNullOrEmpty(buildVersionStr))
            LoadBuildVersion();
        format = string.IsNullOrEmpty(format) ? WithBuild : format;
        return string.Format(CultureInfo.InvariantCulture, format, App.Version, buildVersionStr);
    }

    public static VersionCompareResult CompareVersion(string? first, string? second)
    {
        var (left, right) = (Padded(first), Padded(second));
        return left.AsSpan().SequenceCompareTo(right) switch
        {
            > 0 => VersionCompareResult.HIGHER,
            < 0 => VersionCompareResult.LOWER,
            _ => left.Length == 0 ? VersionCompareResult.UNKNOW : VersionCompareResult.SAME,
        };
    }

    public static bool SameOrHigherVersion(string? first, string? second) =>
        CompareVersion(first, second) is VersionCompareResult.SAME or VersionCompareResult.HIGHER;

    public static bool SameVersion(string? first, string? second) => CompareVersion(first, second) == VersionCompareResult.SAME;

    public static bool HigherVersion(string? first, string? second) =>
        CompareVersion(first, second) == VersionCompareResult.HIGHER;

    /// <summary>The parts of a dotted version. One that is no number counts as 0.</summary>
    internal static int[] Numbers(string? version) => string.IsNullOrEmpty(version)
        ? []
        : [.. version.Split('.').Select(part => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0)];

    protected override void OnEnable() => Require<Label>().Text = GetVersionString(WithBuild);

    /// <summary>The zeros go before the last number, so that a build number stays last.</summary>
    private static int[] Padded(string? version) => Numbers(version) is [.. var leading, var last]
        ? [.. leading, .. new int[Math.Max(0, FewestNumbers - leading.Length - 1)], last]
        : [];

    private sealed class State
    {
        public string? Build;
    }
}
