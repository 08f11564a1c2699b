namespace Vessa.Security;

/// <summary>Holds the key that opens read-only data.</summary>
public static class ReadOnlySecurityKey
{
    /// <summary>An RSA private key as XML.</summary>
    public static string DECRYPT_KEY => StorageSettings.Current.ReadOnlyDataKey is { Length: > 0 } key
        ? key
        : throw new InvalidDataException("The setting \"storage:readOnlyDataKey\" is missing.");
}
