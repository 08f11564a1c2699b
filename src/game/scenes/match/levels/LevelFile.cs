using System.Text.Json.Serialization;

namespace Orbtrail.Scenes;

/// <summary>The scenery that a level is set in.</summary>
public enum LevelRegion
{
    Moss,
    Tide,
    Ember,
    Summit,
    Arena,
}

/// <summary>The orbs' colours, in the order of <see cref="OrbArt.Colors"/>.</summary>
public enum OrbColor
{
    Red,
    Yellow,
    Green,
    Blue,
    Violet,
    Cyan,
}

/// <summary>The pictures in content/Art/Landmarks.</summary>
public enum Landmark
{
    LilyPond,
    Toadstools,
    Reef,
    LavaPool,
    Crystals,
    MoonDial,
}

/// <summary>A level as its file under content/Levels describes it; docs/levels.md explains the format.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record LevelFile
{
    public const string Folder = "Levels";

    public required LevelRegion Region { get; init; }

    public int ScoreFor2Stars { get; init; }

    public int ScoreFor3Stars { get; init; }

    /// <summary>The seconds of a league match; a level has none.</summary>
    public int? GameTime { get; init; }

    public required Spot Thrower { get; init; }

    /// <summary>Where the character's feet are.</summary>
    public required Spot Character { get; init; }

    public required OrbColor[] Colors { get; init; }

    public required TrackFile[] Tracks { get; init; }

    public Decoration[] Scenery { get; init; } = [];
}

/// <summary>A landmark on the ground between the tracks, by its centre and its width in pixels. Shots fly over it.</summary>
public sealed record Decoration(
    [property: JsonRequired] Landmark Art, [property: JsonRequired] Spot At, [property: JsonRequired] float Width);

/// <summary>One track of a level, and the chain on it.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record TrackFile
{
    /// <summary>From the gate to the pit, as the data of an SVG path.</summary>
    public required string Path { get; init; }

    public required int Balls { get; init; }

    /// <summary>In pixels per second.</summary>
    public required float Speed { get; init; }

    /// <summary>How many balls rush in at the start, and how fast.</summary>
    public required int StartBalls { get; init; }

    public float StartSpeed { get; init; } = 380;

    public Stretch[] Tunnels { get; init; } = [];

    public Stretch[] Bridges { get; init; } = [];
}

/// <summary>The part of a track between two spots on it.</summary>
public sealed record Stretch([property: JsonRequired] Spot From, [property: JsonRequired] Spot To);

/// <summary>A pixel of the design area.</summary>
public readonly record struct Spot([property: JsonRequired] float X, [property: JsonRequired] float Y)
{
    public Vector2 InWorld => Playfield.ToWorld(new Vector2(X, Y));
}
