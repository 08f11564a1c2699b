using System.Globalization;

namespace Orbtrail.Contract;

/// <summary>The one name of a league in database paths, requests and the player's settings.</summary>
public static class LeagueIdentifier
{
    /// <summary>How the schedule writes a league's first day, in the invariant culture.</summary>
    public const string ScheduleDateFormat = "MM/dd/yyyy";

    private const int IdentifierDateLength = 10;

    /// <summary>"Copa" from 15 March 2021 is "Copa_15_03_2021".</summary>
    public static string Of(string name, DateTime date) => $"{name}_{date.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture)}"
        .Replace(' ', '_').Replace('/', '_').Replace('-', '_').Replace('\\', '_');

    /// <summary>The first day of the league that an identifier names.</summary>
    public static bool TryParseDate(string? identifier, out DateTime date)
    {
        date = default;
        return identifier is { Length: > IdentifierDateLength }
            && DateTime.TryParseExact(
                identifier[^IdentifierDateLength..], "dd_MM_yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
    }

    public static bool TryParseScheduleDate(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, ScheduleDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
