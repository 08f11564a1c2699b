namespace Orbtrail.Data;

/// <summary>One currency. Its names are language keys.</summary>
public sealed class CurrencyData
{
    public Currency id;
    public Sprite? icon;
    public string unitName = "";
    public string pluralName = "";
}
