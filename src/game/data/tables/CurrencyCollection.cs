namespace Orbtrail.Data;

/// <summary>The icon and the names of each currency.</summary>
public sealed class CurrencyCollection
{
    public List<CurrencyData> items = [];

    public static CurrencyCollection instance => AuthoredTable<CurrencyCollection>.At("DataCollection/CurrencyCollection");

    /// <summary>An empty row when the table has none for the currency.</summary>
    public static CurrencyData Get(Currency currency) => instance.items.Find(row => row.id == currency) ?? new CurrencyData();
}
