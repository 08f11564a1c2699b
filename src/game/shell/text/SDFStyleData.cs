namespace Orbtrail.Shell;

/// <summary>A style that only sets the outline of the common material.</summary>
public sealed record SDFStyleData(FontSubStyle style, float dilate, float outlineThickness, SKColor outlineColor);
