namespace Orbtrail.Harness;

/// <summary>What one run of the monkey covered, and the fault that ended it, if any.</summary>
public sealed class MonkeyReport
{
    public int Frames { get; internal set; }

    public int Pictures { get; internal set; }

    public int SpoiltReplies { get; internal set; }

    /// <summary>How often it found its way home, signed in anew and compared its belongings with the server's.</summary>
    public int Audits { get; internal set; }

    public HashSet<string> Scenes { get; } = [];

    public HashSet<string> Popups { get; } = [];

    /// <summary>How often each control was used, by its name.</summary>
    public Dictionary<string, int> Presses { get; } = [];

    public string? Fault { get; internal set; }
}
