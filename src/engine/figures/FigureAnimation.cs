namespace Orbtrail.Engine;

/// <summary>One named animation of a figure: curves that move bones, and moments at which slots swap their parts.</summary>
internal sealed class FigureAnimation
{
    private readonly Dictionary<(int Bone, BoneChannel Channel), FigureCurve> curves = [];
    private readonly Dictionary<int, (float Time, int Part)[]> swaps = [];

    /// <summary>Combines layers: a curve or a slot's swaps in a later layer replace the same in an earlier one.</summary>
    public FigureAnimation(string name, FigureFile.AnimationEntry[] layers, FigureFile file, FigureDrawing drawing)
    {
        Name = name;
        Duration = layers.LastOrDefault(layer => layer.Duration > 0)?.Duration
            ?? throw new InvalidDataException($"The animation \"{name}\" has no duration.");

        foreach (var (boneName, channels) in layers.SelectMany(layer => layer.Bones))
        {
            var bone = file.BoneIndex(boneName);
            var rest = BonePose.Rest(file.Bones[bone].Hidden);
            foreach (var (channel, curve) in channels)
                curves[(bone, channel)] = FigureCurve.Read(curve, rest[(int)channel], Duration);
        }

        foreach (var (slotName, keys) in layers.SelectMany(layer => layer.Slots))
        {
            var slot = file.SlotIndex(slotName);
            int PartOf(string? variant) => drawing.IndexOf(file.Slots[slot].PartId(variant));
            swaps[slot] = [.. keys.Select(key => (key[0].GetSingle(), PartOf(key[1].GetString())))];
        }
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>Writes what the animation has to say at that time over a pose.</summary>
    public void Apply(float time, Span<BonePose> bones, Span<int> parts)
    {
        foreach (var ((bone, channel), curve) in curves)
            bones[bone][(int)channel] = curve.At(time);

        foreach (var (slot, keys) in swaps)
        {
            foreach (var key in keys)
            {
                if (key.Time <= time)
                    parts[slot] = key.Part;
            }
        }
    }
}
