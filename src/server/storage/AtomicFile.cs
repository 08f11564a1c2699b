namespace Orbtrail.Server;

/// <summary>Saves a file so that a reader, or the next start after a crash, finds the old text or the new one.</summary>
internal static class AtomicFile
{
    public static void Write(string path, string text)
    {
        string draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            File.WriteAllText(draft, text);
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // A full disk would otherwise keep the half-written draft, and fill up a little more each time.
            File.Delete(draft);
            throw;
        }
    }
}
