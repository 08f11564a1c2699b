namespace Vessa.Security;

/// <summary>The device as encrypted files know it.</summary>
public static class Device
{
    /// <summary>A fixed text rather than a real identifier, so files survive a move to another machine.</summary>
    public static string uniqueDeviceId => StorageSettings.Current.DeviceText;
}
