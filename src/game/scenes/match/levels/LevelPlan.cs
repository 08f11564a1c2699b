namespace Orbtrail.Scenes;

/// <summary>A level that was read, checked and laid out in the world, ready to be built once.</summary>
public sealed class LevelPlan
{
    private readonly string name;

    /// <param name="name">What errors call the level's file, without its ending.</param>
    public LevelPlan(string name, LevelFile file)
    {
        (this.name, File) = (name, file);
        Demand(Enum.IsDefined(file.Region), "region", "is no region");
        Demand(file.GameTime is null or > 0, "gameTime", "must be above 0");
        Demand(IsLeague || file.ScoreFor2Stars > 0, "scoreFor2Stars", "must be above 0");
        Demand(file.ScoreFor3Stars >= file.ScoreFor2Stars, "scoreFor3Stars", "must be at least the score for two stars");
        Demand(file.Colors is { Length: >= 2 } && file.Colors.All(Enum.IsDefined), "colors", "must name two colours or more");
        Demand(file.Tracks is { Length: > 0 } && file.Tracks.All(track => track != null), "tracks", "must hold a track");
        Demand(file.Scenery?.All(item => item?.Width > 0 && Enum.IsDefined(item.Art)) == true, "scenery", "must hold landmarks");
        Tracks = [.. file.Tracks.Select((track, index) =>
            new TrackLayout(track, (holds, field, problem) => Demand(holds, $"tracks[{index}].{field}", problem)))];
    }

    public LevelFile File { get; }

    public IReadOnlyList<TrackLayout> Tracks { get; }

    public bool IsLeague => File.GameTime != null;

    /// <summary>Reads a level, such as "Level_3". A broken one fails with its file and field.</summary>
    public static LevelPlan Load(string fileName)
    {
        var path = $"{LevelFile.Folder}/{fileName}";
        var file = Resources.LoadJson<LevelFile>(path) ?? throw new InvalidDataException($"{path}.json holds no level.");
        return new LevelPlan(path, file);
    }

    private void Demand(bool holds, string field, string problem)
    {
        if (!holds)
            throw new InvalidDataException($"{name}.json, at $.{field}: It {problem}.");
    }
}
