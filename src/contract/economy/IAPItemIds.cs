namespace Orbtrail.Contract;

/// <summary>Purchase ids of the characters, in an order of their own.</summary>
public enum IAPItemIds
{
    UNKNOWN,
    CHARACTER_ZIVIDO,
    CHARACTER_ZOREZ,
    CHARACTER_DAZA,
    CHARACTER_BRUMLOK,
    CHARACTER_ZEVODUV,
    CHARACTER_VORURO,
    CHARACTER_DADOZUVO,
}
