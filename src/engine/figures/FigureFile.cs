using System.Text.Json;

namespace Orbtrail.Engine;

/// <summary>A figure.json as it is authored. Points are in the units of the drawing, with y pointing down.</summary>
internal sealed record FigureFile
{
    /// <summary>The point that the figure stands on.</summary>
    public required float[] Feet { get; init; }

    /// <summary>The resource path of animations shared with other figures, which <see cref="Animations"/> add to.</summary>
    public string? Motion { get; init; }

    /// <summary>Parents come before their children.</summary>
    public required BoneEntry[] Bones { get; init; }

    /// <summary>From back to front.</summary>
    public required SlotEntry[] Slots { get; init; }

    /// <summary>For each skin beside the default one, the parts that it replaces.</summary>
    public Dictionary<string, Dictionary<string, string>> Skins { get; init; } = [];

    public Dictionary<string, AnimationEntry> Animations { get; init; } = [];

    public int BoneIndex(string name) => Found(Array.FindIndex(Bones, bone => bone.Name == name), "bone", name);

    public int SlotIndex(string name) => Found(Array.FindIndex(Slots, slot => slot.Name == name), "slot", name);

    public static Vector2 Point(float[] pair) =>
        pair is [var x, var y] ? new Vector2(x, y) : throw new InvalidDataException("A point needs two numbers.");

    private static int Found(int index, string kind, string name) =>
        index >= 0 ? index : throw new InvalidDataException($"There is no {kind} \"{name}\".");

    /// <summary>A joint. A hidden one has no opacity until an animation gives it some.</summary>
    internal sealed record BoneEntry(string Name, string? Parent, float[] Pivot, bool Hidden);

    /// <summary>A place on a bone for the part of the same name, or for a variant of it such as "eyes-shut".</summary>
    internal sealed record SlotEntry(string Name, string Bone, string? Shows)
    {
        public string PartId(string? variant) => variant == null ? Name : $"{Name}-{variant}";
    }

    /// <summary>Curves by bone and channel, and [time, variant] pairs by slot.</summary>
    internal sealed record AnimationEntry
    {
        public float? Duration { get; init; }

        public Dictionary<string, Dictionary<BoneChannel, JsonElement>> Bones { get; init; } = [];

        public Dictionary<string, JsonElement[][]> Slots { get; init; } = [];
    }
}
