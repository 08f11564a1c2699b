namespace Orbtrail.Match;

/// <summary>The view that shows one character in a match.</summary>
public sealed record CharacterMap(CharacterID id, FigureView character);
