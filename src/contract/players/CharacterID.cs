namespace Orbtrail.Contract;

/// <summary>The playable characters. The names are database keys and route arguments.</summary>
public enum CharacterID
{
    ZIVIDO,
    DAZA,
    ZOREZ,
    VORURO,
    BRUMLOK,
    ZEVODUV,
    DADOZUVO,
    UNKNOWN = 999999,
}
