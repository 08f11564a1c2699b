namespace Orbtrail.Engine;

/// <summary>Keeps the device's id. It stands apart from the preferences, so that clearing them makes no new device.</summary>
internal sealed class DeviceFile() : KeyValueFile("device.json", "device details")
{
    private const string IdKey = "id";
    private const int LongestId = 64;

    /// <summary>A stored id that a request's header can't carry makes a new one, since every request carries it.</summary>
    public string Id
    {
        get
        {
            var id = Get(IdKey);
            if (id == null || !IsUsable(id))
            {
                if (id != null)
                    Log.Warning("The device's id was unfit to send, and this device has a new one.");
                id = Guid.NewGuid().ToString("N");
            }

            Set(IdKey, id);
            return id;
        }
    }

    /// <summary>Visible ASCII letters, digits and marks.</summary>
    private static bool IsUsable(string id) =>
        id.Length is > 0 and <= LongestId && id.All(character => character is > ' ' and < '\u007f');
}
