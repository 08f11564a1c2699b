using System.Collections.Concurrent;

namespace Orbtrail.Engine;

/// <summary>A jointed figure with its skins and named animations. It never changes, so all views and engines share it.</summary>
public sealed class Figure
{
    /// <summary>The skin that every figure has: its parts as they are drawn.</summary>
    public const string DefaultSkin = "default";

    internal const string DrawingFile = FigureRecording.DrawingFile;

    private static readonly ConcurrentDictionary<string, Figure> loaded = new();

    private readonly Dictionary<string, FigureAnimation> animations;
    private readonly Dictionary<string, int[]> skins;

    private Figure(string folder)
    {
        var file = Read<FigureFile>(folder + "/figure");
        Drawing = new FigureDrawing(Resources.Locate($"{folder}/{DrawingFile}"));
        Feet = FigureFile.Point(file.Feet);
        Bones = [.. file.Bones.Select((bone, index) => ReadBone(file, bone, index))];
        Slots = [.. file.Slots.Select(slot => new Slot(file.BoneIndex(slot.Bone), Drawing.IndexOf(slot.PartId(slot.Shows))))];

        skins = file.Skins.ToDictionary(skin => skin.Key, skin => ReadSkin(skin.Value));
        skins.TryAdd(DefaultSkin, ReadSkin([]));

        var shared = file.Motion == null ? [] : Read<Dictionary<string, FigureFile.AnimationEntry>>(file.Motion);
        animations = shared.Concat(file.Animations)
            .GroupBy(entry => entry.Key, entry => entry.Value)
            .ToDictionary(layers => layers.Key, layers => new FigureAnimation(layers.Key, [.. layers], file, Drawing));
    }

    public IReadOnlyCollection<string> Skins => skins.Keys;

    internal FigureDrawing Drawing { get; }

    internal Vector2 Feet { get; }

    internal Bone[] Bones { get; }

    internal Slot[] Slots { get; }

    /// <summary>The figure in the folder at a resource path, which holds its figure.json and figure.svg.</summary>
    public static Figure Load(string folder)
    {
        try
        {
            return loaded.GetOrAdd(Resources.Locate(folder), static (_, folder) => new Figure(folder), folder);
        }
        catch (InvalidDataException failure)
        {
            throw new InvalidDataException($"The figure \"{folder}\" is broken. {failure.Message}", failure);
        }
    }

    /// <summary>The seconds that one run of an animation takes.</summary>
    public float DurationOf(string animation) => Animation(animation).Duration;

    internal FigureAnimation Animation(string name) =>
        animations.GetValueOrDefault(name) ?? throw new ArgumentException($"The figure has no animation \"{name}\".");

    /// <summary>For each part, the part that the skin shows in its place.</summary>
    internal int[] PartsOfSkin(string name) =>
        skins.GetValueOrDefault(name) ?? throw new ArgumentException($"The figure has no skin \"{name}\".");

    private static T Read<T>(string path) where T : class =>
        Resources.LoadJson<T>(path) ?? throw new FileNotFoundException($"\"{path}.json\" is missing.");

    private static Bone ReadBone(FigureFile file, FigureFile.BoneEntry bone, int index)
    {
        int? parent = bone.Parent == null ? null : file.BoneIndex(bone.Parent);
        if (parent >= index)
            throw new InvalidDataException($"The bone \"{bone.Name}\" must come after its parent.");
        return new Bone(parent, FigureFile.Point(bone.Pivot), BonePose.Rest(bone.Hidden));
    }

    private int[] ReadSkin(Dictionary<string, string> replacements)
    {
        int[] parts = [.. Enumerable.Range(0, Drawing.PartCount)];
        foreach (var (part, replacement) in replacements)
            parts[Drawing.IndexOf(part)] = Drawing.IndexOf(replacement);
        return parts;
    }

    /// <summary>A joint, which carries its slots and its child bones along.</summary>
    internal sealed record Bone(int? Parent, Vector2 Pivot, BonePose Rest);

    /// <summary>A place on a bone, and the part that it shows at rest.</summary>
    internal readonly record struct Slot(int Bone, int Part);
}
