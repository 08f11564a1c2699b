/*
 * Mirrors the time service's JSON answer field by field, so a renamed field may no longer be
 * filled; RequestTester reads only datetime, which stays empty when the answer lacks it.
 */
namespace Orbtrail.Online;

/// <summary>The time service's answer for one time zone.</summary>
public sealed record DateTimeResponse
{
    public string abbreviation = "";
    public string client_ip = "";
    public string datetime = "";
    public int day_of_week;
    public int day_of_year;
    public bool dst;
    public string? dst_from;
    public int dst_offset;
    public string? dst_until;
    public int raw_offset;
    public string timezone = "";
    public long unixtime;
    public string utc_datetime = "";
    public string utc_offset = "";
    public int week_number;
}
