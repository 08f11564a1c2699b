namespace Orbtrail.Engine;

/// <summary>How one figure stands at a moment: where its bones are and which part each slot shows.</summary>
internal sealed class FigurePose(Figure figure)
{
    private readonly BonePose[] bones = new BonePose[figure.Bones.Length];
    private readonly BonePose[] remembered = new BonePose[figure.Bones.Length];
    private readonly Matrix3x2[] matrices = new Matrix3x2[figure.Bones.Length];
    private readonly int[] parts = new int[figure.Slots.Length];

    /// <summary>Keeps the present pose for the next animation to fade from.</summary>
    public void Remember() => bones.CopyTo(remembered, 0);

    /// <summary>Takes an animation's pose, or the one at rest. A share below 1 keeps some of the remembered pose.</summary>
    public void Set(FigureAnimation? animation, float time, float share)
    {
        for (var i = 0; i < bones.Length; i++)
            bones[i] = figure.Bones[i].Rest;
        for (var i = 0; i < parts.Length; i++)
            parts[i] = figure.Slots[i].Part;
        animation?.Apply(time, bones, parts);

        for (var i = 0; i < bones.Length; i++)
        {
            if (share < 1)
                bones[i] = BonePose.Blend(remembered[i], bones[i], share);
            var bone = figure.Bones[i];
            matrices[i] = bones[i].ToMatrix(bone.Pivot) * (bone.Parent is { } parent ? matrices[parent] : Matrix3x2.Identity);
        }
    }

    /// <summary>The part in a slot, what moves it from its place in the drawing, and how opaque it is.</summary>
    public (int Part, Matrix3x2 Matrix, float Opacity) OfSlot(int slot)
    {
        var bone = figure.Slots[slot].Bone;
        return (parts[slot], matrices[bone], bones[bone].Opacity);
    }
}
