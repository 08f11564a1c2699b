namespace Vessa.IO;

/// <summary>The folder that a relative path starts from.</summary>
public enum PathType
{
    /// <summary>The user's data folder.</summary>
    PERSISTENCE,

    /// <summary>The game's content, by resource path.</summary>
    RESOURCES,

    /// <summary>Files that ship with the game and are read as they are.</summary>
    STREAMING_ASSETS,

    /// <summary>None: the path is taken as it is.</summary>
    CUSTOM_PATH,
}
