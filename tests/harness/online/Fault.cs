namespace Orbtrail.Harness;

/// <summary>What can go wrong with a request. It never reaches the server.</summary>
public enum Fault
{
    /// <summary>The connection fails.</summary>
    Drop,

    /// <summary>No answer comes until the route is restored or the game gives up.</summary>
    Stall,

    /// <summary>Status 500, with a JSON body.</summary>
    ServerError,

    /// <summary>Status 200 without a body.</summary>
    Nothing,

    /// <summary>Status 200 with a web page.</summary>
    Rubbish,
}
