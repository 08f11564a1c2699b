namespace Orbtrail.Match;

/// <summary>The label of one bonus in force.</summary>
public sealed class ActiveBonus : Component
{
    public int bonusId;
    public Image picture = null!;
    public Label bonusText = null!;

    public void UpdateText(string text) => bonusText.Text = text;
}
