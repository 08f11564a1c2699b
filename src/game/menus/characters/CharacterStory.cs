namespace Orbtrail.Menus;

/// <summary>What the character screen tells of a character, part by part, so that each part keeps its place.</summary>
public sealed record CharacterStory(
    string Story, string TalentTitle, string Talent, string WeaknessTitle, string Weakness, string Standing)
{
    public static readonly CharacterStory None = new("", "", "", "", "", "");
}
