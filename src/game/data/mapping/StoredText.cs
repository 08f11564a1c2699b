using System.Globalization;

namespace Orbtrail.Data;

/// <summary>Reads the names and dates that records keep as text.</summary>
internal static class StoredText
{
    /// <summary>Only a member's exact name counts, never its number.</summary>
    public static T ToMember<T>(string? name, T fallback) where T : struct, Enum =>
        name != null && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : fallback;

    public static DateTime? ToDate(string? text) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, out var date) ? date : null;

    /// <summary>The whole days between two dates; 0 when either is unknown.</summary>
    public static int DaysBetween(DateTime? from, DateTime? to) => (to - from)?.Days ?? 0;
}
