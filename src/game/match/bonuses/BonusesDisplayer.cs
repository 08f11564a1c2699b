namespace Orbtrail.Match;

/// <summary>The row of labels that shows the bonuses in force.</summary>
public sealed class BonusesDisplayer : Component
{
    /// <summary>A hidden label, standing where the first one belongs.</summary>
    public ActiveBonus labelTemplate = null!;
    public readonly List<ActiveBonus> bonusLabels = [];

    /// <summary>From one label to the next.</summary>
    public int labelXoffset = 80;

    public void AddBonus(int bonusId, Sprite bonusSprite, string text)
    {
        var label = labelTemplate.Copy();
        label.bonusId = bonusId;
        label.picture.Sprite = bonusSprite;
        if (text.Length > 0)
            label.UpdateText(text);
        label.Transform.LocalPosition += new Vector2(labelXoffset * bonusLabels.Count, 0);
        label.GameObject.SetParent(this);
        label.GameObject.SetActive(true);
        bonusLabels.Add(label);
    }

    public void RemoveBonus(int bonusId)
    {
        if (GetBonus(bonusId) is not { } label)
            return;

        foreach (var later in bonusLabels.Skip(bonusLabels.IndexOf(label) + 1))
            later.Transform.LocalPosition -= new Vector2(labelXoffset, 0);
        bonusLabels.Remove(label);
        label.GameObject.Destroy();
    }

    public ActiveBonus? GetBonus(int bonusId) => bonusLabels.Find(label => label.bonusId == bonusId);
}
