/*
 * Drives the Characters scene by taps and checks what a player may select, buy or enter the league
 * with. Open signs a player in with a chosen balance and loads the scene, Show picks a character
 * and waits for its display, and BuyingDaza stops at the point where a purchase is confirmed but
 * unanswered. Results are compared in up to three places: the screen, the client's
 * UserDataDictionary and the server's player. Several tests delay or fail a request, since a reply
 * may come after the player has moved on.
 */
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Menus;

namespace Orbtrail.Tests;

public sealed class CharacterSelectionTests
{
    /// <summary>
    /// The star stands for whichever character is bought, so one pattern can count, delay or fail
    /// purchases without knowing the id.
    /// </summary>
    private const string AnyPurchase = GameRoutes.PurchaseCharacter + "*";
    /// <summary>
    /// Enough for DAZA and ZEVODUV to be on sale, but short of the Archmage rank that DADOZUVO
    /// needs.
    /// </summary>
    private const int SorcererXp = 5000;

    /// <summary>
    /// One row for each standing: owned, for sale, and locked by rank. A null button means that
    /// neither select nor buy can be tapped, and then the notice of the missing rank has to show.
    /// </summary>
    [Theory]
    [InlineData("ZIVIDO", "characters.select", "unockedText", "Zivido", "")]
    [InlineData("DAZA", "characters.buy", "purchaseText", "Daza", "")]
    [InlineData("DADOZUVO", null, "lockedText", "Archmage", "Dadozuvo")]
    public void ACharacterOffersWhatItsStandingAllows(string id, string? button, string lastLine, string first, string second)
    {
        using var game = Open();
        Show(game, id);

        // SingleOrDefault gives null when neither button can be tapped and throws when both can,
        // so this also proves that the two are never offered together here.
        Assert.Equal(button, ((string[])["characters.select", "characters.buy"]).SingleOrDefault(game.CanTap));
        Assert.EndsWith("\n\n" + game.Text(lastLine, first, second), Screen(game).desription.Text);

        // The standing is the last of the lines that the panel deals out, so a stray line break would push it off.
        Assert.Contains(game.All<Label>(), label => label.Text == game.Text(lastLine, first, second));
        Assert.Equal(button == null, game.Shows(game.Text("characters.needsRank", "Archmage")));
    }

    [Theory]
    [InlineData(nameof(CharacterData.description))]
    [InlineData(nameof(CharacterData.powersDescription))]
    [InlineData(nameof(CharacterData.weeknessDescription))]
    public void TheStoryKeepsEachPartInItsPlaceWhateverItsLines(string part)
    {
        using var game = Open();
        var daza = game.Run(() => CharacterDataManager.Get(CharacterID.DAZA)!);
        // One part gets another text's key before the panel is filled. The expected parts are read
        // from the same object afterwards, so they include the swapped key, and the other parts
        // must still show whole.
        typeof(CharacterData).GetField(part)!.SetValue(daza, "leaderBoard.noLeagues");
        Show(game, "DAZA");

        string[] parts = [daza.description, daza.powersDescription, daza.weeknessDescription];
        foreach (var text in parts.Select(key => game.Text(key)).Append(game.Text("purchaseText", "Daza")))
            Assert.True(game.Shows(text), $"Nothing shows \"{text}\" whole.");
    }

    [Theory]
    [InlineData(CharacterID.UNKNOWN)]
    [InlineData((CharacterID)42)]
    [InlineData((CharacterID)(-1))]
    public void ARememberedCharacterThatIsNoneShowsTheFirst(CharacterID remembered)
    {
        using var game = Play.SignedIn();
        // The preference has to be written before the scene loads, because the screen picks its
        // first character while opening. The rows give the UNKNOWN member and two casts, 42 and
        // -1; each must fall back to ZIVIDO.
        game.Run(() => Preferences.SetInt("SelectedCharacter", (int)remembered));
        game.Load("Characters");
        game.Seconds(0.7f);

        Assert.Equal(CharacterID.ZIVIDO, Screen(game).curreentCharacter);
        Assert.True(game.CanTap("characters.select"));
    }

    [Fact]
    public void ABoughtCharacterCanBeTakenAlongAtOnceAndIsRemembered()
    {
        // Open gives 1000 coins and Daza costs 600, so 400 must remain on the screen and on the
        // server.
        using var game = Open();
        Assert.Equal(CharacterID.ZIVIDO, Screen(game).curreentCharacter);
        Show(game, "DAZA");
        game.Tap("characters.buy");
        Assert.Equal(game.Text("shop.buy", "\n", 600, "coins"), game.TopDialog.Message);
        game.Confirm();
        game.WaitForReplies();
        Assert.True(Screen(game).thumbnails[CharacterID.DAZA].purchased.Active);
        Assert.True(game.Shows("400"));

        game.Tap("characters.select");
        game.WaitForScene("LevelSelectionScene");
        Assert.Equal(CharacterID.DAZA, game.Run(() => CharactersListController.selectedCharacter));
        Assert.Equal((400, true), (game.Player.Coins, game.Player.Owns(CharacterID.DAZA)));

        // Going back builds the Characters scene again, so finding Daza there shows that the
        // choice outlived the screen on which it was made.
        game.Tap("Back");
        game.WaitForScene("Characters");
        Assert.Equal(CharacterID.DAZA, Screen(game).curreentCharacter);
    }

    [Fact]
    public void ALateReplyGoesToTheCharacterAndTheCurrencyThatWereBought()
    {
        // Daza's reply is still three seconds away when ZEVODUV comes on show. Booking it by what
        // is on show then would mark the wrong character and charge gems; instead coins go from
        // 1000 to 400 and gems stay at 4500.
        using var game = BuyingDaza(replySeconds: 3);
        Show(game, "ZEVODUV");
        game.WaitForReplies();

        // The reference is kept and read again after the second purchase, which must therefore be
        // booked into this same object: 4500 gems less 4000 leaves 500, with the coins untouched.
        var items = game.Run(() => UserDataDictionary.Items);
        Assert.Equal((400, 4500), (items.Coins, items.Gems));
        Assert.True(game.Run(() => items.IsCharacterPurchased(CharacterID.DAZA)));
        Assert.False(game.Run(() => items.IsCharacterPurchased(CharacterID.ZEVODUV)));
        Assert.False(game.CanTap("characters.select"));

        game.Tap("characters.buy");
        game.Confirm();
        game.WaitForReplies();
        Assert.Equal((400, 500), (items.Coins, items.Gems));
    }

    [Fact]
    public void APurchaseCountsAlsoWhenThePlayerHasLeftAndComeBackBeforeItsReply()
    {
        // Five seconds leave time to go to the menu and return, so the reply is meant for a screen
        // that is gone. The new screen must still show the balance and the ownership.
        using var game = BuyingDaza(replySeconds: 5);
        game.Tap("Back");
        game.Tap("mainMenu.campaign");
        game.WaitForScene("Characters");
        game.WaitForReplies();
        game.Seconds(1);

        Assert.True(game.Shows("400") && Screen(game).thumbnails[CharacterID.DAZA].purchased.Active);
        Assert.Equal((false, true), (game.CanTap("characters.buy"), game.CanTap("characters.select")));
    }

    [Fact]
    public void AClickWhileAPurchaseIsUnderWayOffersNoSecondOne()
    {
        // The first purchase is unanswered during this second tap. No dialog may open, and one
        // request with one charge of 600 must be the outcome.
        using var game = BuyingDaza(replySeconds: 2);
        game.Tap("characters.buy");
        Assert.Empty(game.Dialogs);

        game.WaitForReplies();
        Assert.Single(game.Network.Sent(AnyPurchase));
        Assert.Equal(400, game.Player.Coins);
    }

    [Fact]
    public void AFailedPurchaseChangesNothing()
    {
        using var game = Open();
        game.Network.Fail(AnyPurchase, Fault.ServerError);
        Show(game, "DAZA");
        game.Tap("characters.buy");
        game.Confirm();
        game.WaitForReplies();

        Assert.Single(game.Network.Sent(AnyPurchase));
        // The buy button and the full 1000 coins are back, so nothing was charged or granted ahead
        // of the reply.
        Assert.True(game.CanTap("characters.buy") && game.Shows("1000"));
    }

    [Fact]
    public void QuickClicksLeaveOneCharacterAtItsFullWidth()
    {
        using var game = Open();
        // Tap is used instead of Show because Show waits for the change to finish. Here each tap
        // interrupts the one before, and the last character is tapped twice. Overlapping
        // animations could leave two displays active or one stuck at a partial scale.
        foreach (var id in (string[])["ZIVIDO", "DAZA", "DADOZUVO", "DADOZUVO"])
            game.Tap(id);
        game.Seconds(1);

        var shown = Assert.Single(Screen(game).chanracters.Values, display => display.Active);
        Assert.Equal(("Character DADOZUVO", Vector2.One), (shown.Name, shown.Transform.LocalScale));
        Assert.False(game.CanTap("characters.select") || game.CanTap("characters.buy"));
    }

    [Fact]
    public void TheLeagueFeeIsTakenOnlyOnYes()
    {
        // The balance equals the fee of 100 coins, so a successful entry leaves exactly zero on
        // the client and the server.
        using var game = Open(coins: 100, isLeague: true);
        game.Tap("characters.enterLeague");
        game.Dismiss();
        Assert.Empty(game.Network.Sent(GameRoutes.Survivals));

        game.Tap("characters.enterLeague");
        game.Confirm();
        game.WaitForScene("GameScene_League");
        Assert.Equal((0, 0), (game.Player.Coins, game.Run(() => UserDataDictionary.Items.Coins)));
    }

    [Theory]
    [InlineData(Fault.Drop)]
    [InlineData(Fault.Nothing)]
    public void AFailedLeagueStartFreesTheScreen(Fault fault)
    {
        using var game = Open(isLeague: true);
        game.Network.Fail(GameRoutes.Survivals, fault);
        game.Tap("characters.enterLeague");
        game.Confirm();
        game.Seconds(0.5f);

        Assert.Single(game.Network.Sent(GameRoutes.Survivals));
        Assert.True(game.CanTap("characters.enterLeague") && game.Shows("1000"));
    }

    [Theory]
    [InlineData("ZIVIDO", "characters.enterLeague")]
    [InlineData("DAZA", "characters.buy")]
    public void TooFewCoinsSendNothing(string id, string button)
    {
        // 99 is one coin short of the league fee and well short of Daza's 600. The refusal must
        // come before the question and before a request is sent.
        using var game = Open(coins: 99, isLeague: true);
        Show(game, id);
        game.Tap(button);

        Assert.Single(game.All<InsufficientFundsPopup>());
        Assert.Empty(game.Dialogs);
        Assert.Empty(game.Network.Sent(GameRoutes.Survivals).Concat(game.Network.Sent(AnyPurchase)));
    }

    [Fact]
    public void TheDisplayComponentsJumpAndPop()
    {
        using var game = Play.InScene("CharacterDisplay");
        game.Tap("characterDisplay.jump");
        game.WaitUntil(() => game.Find<Character>().skeletonGraphic!.CurrentAnimation == "jump");

        var popping = game.Find<CharacterPopup>().Transform;
        // The popup starts at full size, so the first toggle shrinks it to zero and the second
        // brings it back. Swapping the two values would fail.
        foreach (var scale in (Vector2[])[Vector2.Zero, Vector2.One])
        {
            game.Tap("characterDisplay.toggle");
            game.Seconds(1);
            Assert.Equal(scale, popping.LocalScale);
        }
    }

    private static Play Open(int coins = 1000, bool isLeague = false)
    {
        // The balance is set while the server's player is prepared, so that client and server
        // agree from sign-in on. The league flag is static and must be set before the scene loads.
        var game = Play.SignedIn(prepare: player => (player.Coins, player.Gems, player.Xp) = (coins, 4500, SorcererXp));
        game.Run(() => CharactersListController.isLeague = isLeague);
        game.Load("Characters");
        return game;
    }

    /// <summary>Asks for Daza, whose purchase the server answers after a while.</summary>
    private static Play BuyingDaza(float replySeconds)
    {
        // The delay has to be in place before Confirm sends the request. The game is returned with
        // that request still open, and the caller decides what happens meanwhile.
        var game = Open();
        game.Network.Delay(AnyPurchase, replySeconds);
        Show(game, "DAZA");
        game.Tap("characters.buy");
        game.Confirm();
        return game;
    }

    private static CharactersListController Screen(Play game) => game.Find<CharactersListController>();

    private static void Show(Play game, string id)
    {
        game.Tap(id);
        // Gives the change from one display to the next time to finish, so that callers read a
        // settled screen.
        game.Seconds(0.7f);
    }
}
