namespace Orbtrail.Engine;

/// <summary>Keeps the device's id. It stands apart from the preferences, so that clearing them makes no new device.</summary>
internal sealed class DeviceFile() : KeyValueFile("device.json", "device details")
{
    private const string IdKey = "id";

    public string Id
    {
        get
        {
            var id = Get(IdKey) ?? Guid.NewGuid().ToString("N");
            Set(IdKey, id);
            return id;
        }
    }
}
