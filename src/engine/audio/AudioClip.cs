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

    /// <summary>
    /// The one clip at a resource path such as "Sound/Effects/throw"; null when it is missing, and when it can't be read, which
    /// the log says once. Any thread may ask.
    /// </summary>
    public static AudioClip? Load(string path)
    {
        var library = PerEngine<Library>.Value;
        return library.Clips.TryGetValue(path, out var clip)
            ? clip
            : library.Clips.GetOrAdd(path, library.Instruments is { } instruments ? ReadOrNone(path, instruments) : null);
    }

    public override string ToString() => Path;

    /// <summary>A damaged score costs only its own sound, so that a button whose click it is still works.</summary>
    private static AudioClip? ReadOrNone(string path, Dictionary<string, Instrument> instruments)
    {
        try
        {
            return Resources.LoadText(path, FileEnding) is { } text ? new(path, new ScoreReader(instruments).Read(text)) : null;
        }
        catch (Exception failure) when (failure is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}{FileEnding} can't be read, so it stays silent; installing the game again mends it. " +
                $"({failure.Message})");
            return null;
        }
    }

    private sealed class Library
    {
        private const string InstrumentsFile = "Sound/instruments";

        public ConcurrentDictionary<string, AudioClip?> Clips { get; } = [];

        /// <summary>Null when they can't be read, and then every score is silent.</summary>
        public Dictionary<string, Instrument>? Instruments { get; } = ReadInstruments();

        private static Dictionary<string, Instrument>? ReadInstruments()
        {
            try
            {
                return Resources.LoadJson<Dictionary<string, Instrument>>(InstrumentsFile) ?? [];
            }
            catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"{InstrumentsFile}.json can't be read, so the game is silent; installing the game again mends it. " +
                    $"({failure.Message})");
                return null;
            }
        }
    }
}
