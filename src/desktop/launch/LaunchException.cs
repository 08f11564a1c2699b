namespace Orbtrail.Desktop;

/// <summary>Something about this machine stops the game. The message tells the player what, and what to do about it.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
