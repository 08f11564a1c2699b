namespace Orbtrail.Harness;

/// <summary>
/// The shipped content, seen through links to it, in which a test may put other text in place of a file. Only the folders on
/// the way to a changed file are made anew, so the copy costs next to nothing.
/// </summary>
public sealed class ContentCopy : IDisposable
{
    private static readonly string shipped = System.IO.Path.Combine(AppContext.BaseDirectory, "content");

    private readonly TempFolder folder = new();

    public ContentCopy() => LinkChildren(shipped, folder.Path);

    public string Path => folder.Path;

    /// <summary>Writes the text in place of a file such as "Sound/Effects/button.score".</summary>
    public ContentCopy Write(string file, string text)
    {
        var (from, to) = (shipped, folder.Path);
        foreach (var part in file.Split('/')[..^1])
        {
            (from, to) = (System.IO.Path.Combine(from, part), System.IO.Path.Combine(to, part));
            if (new DirectoryInfo(to).LinkTarget != null)
            {
                Directory.Delete(to);
                Directory.CreateDirectory(to);
                LinkChildren(from, to);
            }
        }

        var changed = System.IO.Path.Combine(to, System.IO.Path.GetFileName(file));
        File.Delete(changed);
        File.WriteAllText(changed, text);
        return this;
    }

    public void Dispose() => folder.Dispose();

    private static void LinkChildren(string from, string to)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var link = System.IO.Path.Combine(to, System.IO.Path.GetFileName(entry));
            _ = Directory.Exists(entry) ? Directory.CreateSymbolicLink(link, entry) : File.CreateSymbolicLink(link, entry);
        }
    }
}
