namespace Orbtrail.Harness;

/// <summary>A file system of a few megabytes of memory, mounted for one test, that can be filled to the last byte.</summary>
public sealed class SmallDisk : IDisposable
{
    private const string Size = "6m";

    private static readonly Lazy<string?> whyNot = new(() =>
    {
        using var probe = new SmallDisk(check: false);
        return probe.mounted ? null : $"A small disk can't be mounted here: {probe.failure}";
    });

    private readonly TempFolder folder = new();
    private readonly bool mounted;
    private readonly string failure = "";

    public SmallDisk() : this(check: true)
    {
    }

    private SmallDisk(bool check)
    {
        (mounted, failure) = Run("mount", "-t", "tmpfs", "-o", $"size={Size},mode=0700", "tmpfs", folder.Path);
        if (check && !mounted)
            throw new PlayException(failure);
    }

    /// <summary>Null where this machine can mount one, else why not.</summary>
    public static string? WhyNot => whyNot.Value;

    public string Path => folder.Path;

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Takes the disk's last free byte.</summary>
    public void Fill()
    {
        using var stream = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
                stream.Flush();
            }
        }
        catch (IOException)
        {
            // Smaller pieces fill what a whole block didn't.
            for (int size = block.Length / 2; size > 0; size /= 2)
            {
                try
                {
                    while (true)
                    {
                        stream.Write(block, 0, size);
                        stream.Flush();
                    }
                }
                catch (IOException)
                {
                }
            }
        }
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public void Empty() => File.Delete(Filler);

    public void Dispose()
    {
        if (mounted)
            Run("umount", "--lazy", folder.Path);
        folder.Dispose();
    }

    private static (bool Done, string Errors) Run(string program, params string[] arguments)
    {
        try
        {
            using var process = new ChildProcess(program, arguments);
            return (process.WaitForExit() == 0, process.Errors);
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            return (false, error.Message);
        }
    }
}
