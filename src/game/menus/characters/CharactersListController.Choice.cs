namespace Orbtrail.Menus;

// What the player chose on the way into a match, and the step from this screen towards it.
public sealed partial class CharactersListController
{
    private readonly SingleRequest entry = new();

    /// <summary>The character that the match shows.</summary>
    public static CharacterID selectedCharacter
    {
        get => PerEngine<Choice>.Value.Character;
        set => PerEngine<Choice>.Value.Character = value;
    }

    /// <summary>When false, the screen only shows and sells characters.</summary>
    public static bool characterSelction
    {
        get => PerEngine<Choice>.Value.CanSelect;
        set => PerEngine<Choice>.Value.CanSelect = value;
    }

    /// <summary>The next match is a league match.</summary>
    public static bool isLeague
    {
        get => PerEngine<Choice>.Value.IsLeague;
        set => PerEngine<Choice>.Value.IsLeague = value;
    }

    /// <summary>In coins.</summary>
    public static int LeagueEntryFee => EconomyTable.instance.League.EntryFee;

    public void SelectCharacter(CharacterID id)
    {
        if (id == CharacterID.UNKNOWN)
        {
            Log.Error("Invalid character");
            return;
        }

        var figure = chanracters[id].GetAll<FigureView>().First();
        figure.Play(InitCharacter.Jump);
        figure.Queue(InitCharacter.Idle, loop: true);
        selectedCharacter = id;
        if (isLeague)
            PurchaseGame(Currency.COINS, LeagueEntryFee);
        else
            AnimToScene.ScaleOutThenLoad(MatchNames.LevelSelectionScene);
    }

    /// <summary>Asks for the league's entry fee, and starts the match once the server has taken it.</summary>
    public void PurchaseGame(Currency currency, int price, string? title = null, string? message = null, string? itemName = null)
    {
        GameAudio.PlayButtonSound();
        if (UserDataDictionary.Items.Coins < price)
            InsufficientFundsPopup.Show();
        else
            Purse.Confirm(currency, price, StartLeague, title, message);
    }

    private static void EnterLeague(int coins)
    {
        UserDataDictionary.Items.Coins = coins;
        AnimToScene.ScaleOutThenLoad(MatchNames.LeagueScene);
    }

    private void StartLeague() => entry.SendBehindOverlay(() => GameAPI.StartSurvival(this.WhileCurrent<int>(EnterLeague), null));

    private sealed class Choice
    {
        public CharacterID Character = CharacterID.UNKNOWN;
        public bool CanSelect = true;
        public bool IsLeague;
    }
}
