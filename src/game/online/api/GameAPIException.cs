namespace Orbtrail.Online;

/// <summary>A request to the game server failed; the message is the transport's error text.</summary>
public sealed class GameAPIException : Exception
{
    public GameAPIException()
    {
    }

    public GameAPIException(string message) : base(message)
    {
    }
}
