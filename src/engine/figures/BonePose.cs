using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>What an animation can change about a bone.</summary>
internal enum BoneChannel
{
    X,
    Y,

    /// <summary>Degrees, clockwise.</summary>
    Rotate,
    Scale,

    /// <summary>Scales the width alone; -1 turns the bone round.</summary>
    Width,

    /// <summary>Taller and thinner above 1, squashed below.</summary>
    Stretch,
    Opacity,
}

/// <summary>The value of each channel of one bone.</summary>
[InlineArray(ChannelCount)]
internal struct BonePose
{
    private const int ChannelCount = (int)BoneChannel.Opacity + 1;

    private float first;

    public readonly float Opacity => Get(BoneChannel.Opacity);

    public static BonePose Rest(bool hidden)
    {
        var pose = default(BonePose);
        pose[(int)BoneChannel.Scale] = pose[(int)BoneChannel.Width] = pose[(int)BoneChannel.Stretch] = 1;
        pose[(int)BoneChannel.Opacity] = hidden ? 0 : 1;
        return pose;
    }

    public static BonePose Blend(BonePose from, BonePose to, float share)
    {
        // A bone that has spun full circles is already where it began, and must not unwind.
        const int Rotate = (int)BoneChannel.Rotate;
        from[Rotate] = to[Rotate] + MathF.IEEERemainder(from[Rotate] - to[Rotate], 360);

        for (var channel = 0; channel < ChannelCount; channel++)
            to[channel] = float.Lerp(from[channel], to[channel], share);
        return to;
    }

    public readonly Matrix3x2 ToMatrix(Vector2 pivot)
    {
        var stretch = Get(BoneChannel.Stretch);
        var scale = new Vector2(Get(BoneChannel.Width) / MathF.Sqrt(stretch), stretch) * Get(BoneChannel.Scale);
        return Matrix3x2.CreateScale(scale, pivot)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Get(BoneChannel.Rotate)), pivot)
            * Matrix3x2.CreateTranslation(Get(BoneChannel.X), Get(BoneChannel.Y));
    }

    private readonly float Get(BoneChannel channel) => this[(int)channel];
}
