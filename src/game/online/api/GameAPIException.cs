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

    public GameAPIException(string message, int statusCode) : base(message) => StatusCode = statusCode;

    /// <summary>The HTTP status of an answer that was no success; 0 when no answer came.</summary>
    public int StatusCode { get; }

    /// <summary>The server answered, and turned the request down by a rule of the game.</summary>
    public bool IsRefusal => StatusCode is >= 400 and < 500;
}
