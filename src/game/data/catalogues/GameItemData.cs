namespace Orbtrail.Data;

/// <summary>One item of a catalogue.</summary>
public class GameItemData
{
    public string name = "";

    /// <summary>The language key of the name.</summary>
    public string nameTxtID = "";

    /// <summary>Where the item's resource lies, in the form that <see cref="GamePath"/> reads.</summary>
    public string assetPath = "";
    public int uniqueId;
    public bool unlockByDefault;

    /// <summary>The price in soft currency; 0 when the item isn't for sale.</summary>
    public int virtualPrice;
}
