namespace Orbtrail.Data;

/// <summary>The prices and rewards, from the file that the server reads too.</summary>
public static class EconomyTable
{
    public static Economy instance => AuthoredTable<Economy>.At(Economy.ResourcePath);
}
