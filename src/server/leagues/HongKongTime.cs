using System.Globalization;

namespace Orbtrail.Server;

/// <summary>The clock that leagues run on. Hong Kong has no summer time, so a fixed offset serves on every system.</summary>
internal static class HongKongTime
{
    public static readonly TimeSpan Offset = TimeSpan.FromHours(8);

    public static DateTime DateAt(DateTimeOffset time) => time.ToOffset(Offset).Date;

    public static DateTimeOffset StartOf(DateTime date) => new(date, Offset);

    /// <summary>The game cuts the text at the point, which leaves the wall clock without its offset.</summary>
    public static string Format(DateTimeOffset time) =>
        time.ToOffset(Offset).ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
}
