namespace Orbtrail.Server;

/// <summary>Saves a file so that a reader, or the next start after a crash, finds the old text or the new one.</summary>
internal static class AtomicFile
{
    public static void Write(string path, string text)
    {
        string draft = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllText(draft, text);
        File.Move(draft, path, overwrite: true);
    }
}
