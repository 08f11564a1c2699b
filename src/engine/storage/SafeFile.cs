using System.Text;

namespace Orbtrail.Engine;

/// <summary>Ways to change a file that never leave half of one behind.</summary>
public static class SafeFile
{
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes beside the file, then renames over it in one step. Each write has a draft of its own, so that two at once, also
    /// from two copies of the game, never meet in one; a write that fails takes its draft away.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Guid.NewGuid():N}.new";
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>Moves an unreadable file out of the way, and returns its new path; null where the disk moves nothing.</summary>
    public static string? SetAside(string path) => Aside(path, File.Move);

    /// <summary>
    /// Keeps a copy of a file that was read only in part, and returns the copy's path; null where the disk takes no copy.
    /// </summary>
    public static string? CopyAside(string path) => Aside(path, File.Copy);

    private static string? Aside(string path, Action<string, string> moveOrCopy)
    {
        try
        {
            var aside = FreeAsideName(path);
            moveOrCopy(path, aside);
            return aside;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The draft was never made, or the disk takes no change at all; the next write makes another.
        }
    }

    private static string FreeAsideName(string path)
    {
        var aside = path + ".damaged";
        for (var copy = 2; File.Exists(aside); copy++)
            aside = $"{path}.damaged{copy}";
        return aside;
    }
}
