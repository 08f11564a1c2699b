namespace Vessa.Security;

/// <summary>The pass phrases of encrypted files. They ship with the game, so they guard no secret.</summary>
public sealed record StorageSettings
{
    public static StorageSettings Current => App.Settings<StorageSettings>("storage");

    public string MasterPassPhrase { get; init; } = "";

    public string DeviceFilePassPhrase { get; init; } = "";

    public string DeviceText { get; init; } = "";

    public string LastUserPassPhrase { get; init; } = "";

    /// <summary>What pads a file's prefix. It must hold no digit and no "+".</summary>
    public string PrefixAlphabet { get; init; } = "";

    /// <summary>The RSA private key, as XML, that opens read-only data.</summary>
    public string ReadOnlyDataKey { get; init; } = "";
}
