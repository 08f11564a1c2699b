using System.Collections.Concurrent;
using System.Text.Json.Serialization;

namespace Orbtrail.Engine;

/// <summary>A tune or an effect. It holds notes, not samples: a source synthesises them while someone listens.</summary>
[JsonConverter(typeof(AudioClipConverter))]
public sealed class AudioClip
{
    internal const string FileEnding = ".score";

    private AudioClip(string path, Score score) => (Path, Score) = (path, score);

    public string Path { get; }

    /// <summary>The written length in seconds. The last notes and their echo ring on beyond it.</summary>
    public float Length => AudioMixer.ToSeconds(Score.Frames);

    internal Score Score { get; }

    /// <summary>The one clip at a resource path such as "Sound/Effects/throw"; null when it is missing. Any thread may ask.</summary>
    public static AudioClip? Load(string path)
    {
        var library = PerEngine<Library>.Value;
        return library.Clips.TryGetValue(path, out var clip)
            ? clip
            : library.Clips.GetOrAdd(path, Read(path, library.Instruments));
    }

    public override string ToString() => Path;

    private static AudioClip? Read(string path, Dictionary<string, Instrument> instruments)
    {
        try
        {
            return Resources.LoadText(path, FileEnding) is { } text ? new(path, new ScoreReader(instruments).Read(text)) : null;
        }
        catch (FormatException failure)
        {
            throw new InvalidDataException($"{path}.score: {failure.Message}", failure);
        }
    }

    private sealed class Library
    {
        public ConcurrentDictionary<string, AudioClip?> Clips { get; } = [];

        public Dictionary<string, Instrument> Instruments { get; } =
            Resources.LoadJson<Dictionary<string, Instrument>>("Sound/instruments") ?? [];
    }
}
