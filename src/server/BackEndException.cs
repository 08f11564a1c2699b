namespace Orbtrail.Server;

/// <summary>The back end can't start. The message says why and what to do, in words fit for the player.</summary>
public sealed class BackEndException(string message, Exception? cause = null) : Exception(message, cause);
