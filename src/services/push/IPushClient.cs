namespace Orbtrail.Services;

/// <summary>The cloud's push messaging.</summary>
public interface IPushClient
{
    /// <summary>Raised on the main thread when the device's registration token is issued or changes.</summary>
    event Action<string> TokenReceived;
}
