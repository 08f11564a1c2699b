namespace Orbtrail.Menus;

/// <summary>Marks an object as a character's preview. It has no behaviour.</summary>
public sealed class CharacterPreview : Component;
