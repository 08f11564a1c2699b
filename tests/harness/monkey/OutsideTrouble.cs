using System.Text.RegularExpressions;
using Orbtrail.Engine;

namespace Orbtrail.Harness;

/// <summary>The errors with which the game rightly reports trouble that is not of its own making.</summary>
public static class OutsideTrouble
{
    private static readonly string[] reports =
    [
        // A request that failed, or was refused.
        @"^\S+CloudException: ", "^SignInWithCredentialAsync ", "^Fetch (failed|encountered an error)",
        "^Could not resolve all Firebase dependencies", "^Login has replaced", "^(True|False) (True|False)$",
        "^A process of fetching remote config is running",

        // A reply that is empty, or holds a value of the wrong kind.
        @"^\S+InvalidDataException: (The reply of \S+ is empty|Expected \S+ but found)",
        "^Failed to load downloaded data ", "^Load from dictionary fail: cannot convert",
        @"(?s)^\S+JsonException: .*(FirebaseRemoteConfig|PromoCode\.Check|LeagueWonChecker)",

        // A board's row that can't be read, and then that row's JSON.
        @"(?s)^System\.(Format|Overflow)Exception.*BoardRows", """^([\[{"\d-]|(true|false|null)$)""",

        // An advertisement.
        "^The ad failed to be shown", "^No ad is available", "^Banner ad failed to load",
    ];

    public static bool Explains(LogEntry entry) =>
        reports.Any(pattern => Regex.IsMatch(entry.Failure?.ToString() ?? entry.Message, pattern));
}
