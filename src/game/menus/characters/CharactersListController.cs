namespace Orbtrail.Menus;

/// <summary>The character screen, and what the player chose on the way into a match.</summary>
public sealed class CharactersListController : Component
{
    /// <summary>The next match is a league match.</summary>
    public static bool isLeague
    {
        get => PerEngine<Choice>.Value.IsLeague;
        set => PerEngine<Choice>.Value.IsLeague = value;
    }

    public static CharacterID selectedCharacter
    {
        get => PerEngine<Choice>.Value.Character;
        set => PerEngine<Choice>.Value.Character = value;
    }

    public static CharacterID LastShown => (CharacterID)Preferences.GetInt("SelectedCharacter");

    private sealed class Choice
    {
        public bool IsLeague;
        public CharacterID Character = CharacterID.UNKNOWN;
    }
}
