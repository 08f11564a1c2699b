using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>A picture that stands in light.</summary>
internal static class Emblem
{
    /// <summary>The rays and the glow reach beyond the square that the emblem takes up.</summary>
    public static GameObject Of(SceneItem picture, float size, SKColor? light = null) => Stack(
        Picture("Art/Effects/rays").Size(size * 1.5f).Tinted((light ?? Theme.Amber).Faded(0.5f)).Floating().Spinning(12),
        Picture("Art/Effects/glow").Size(size * 1.3f).Tinted((light ?? Theme.Amber).Faded(0.55f)).Floating(),
        picture).Size(size);
}
