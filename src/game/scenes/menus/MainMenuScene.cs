/*
 * Puts together the main menu and the objects that work behind it. One MainMenuCanvas is handed to
 * the builders, which store their buttons in its fields and read its state through functions for
 * the spinners. The controls come first, then the component joins the canvas, and the watchers are
 * made last because two of them need the league button. The tiles of both side rails come from one
 * method, mirrored by the side passed in.
 */
using static Orbtrail.Scenes.MenuParts;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The main menu: the hero and the two ways to play in the middle, gifts on the left, standings on the right.</summary>
internal static class MainMenuScene
{
    /// <summary>
    /// The ribbon's width includes the icon tile, which covers the ribbon's near end; Tile and Rail
    /// both count on these two sizes.
    /// </summary>
    private const float TileSize = 72;
    private const float RibbonWidth = 240;

    /// <summary>
    /// The outline runs 1 unit inside the box, so that the stroke keeps within the ribbon instead
    /// of spilling over its edge.
    /// </summary>
    private static readonly Skin ribbon = new((canvas, box) =>
    {
        Skins.Fill(canvas, box, box.Height, Theme.NightRaised.Faded(0.92f), Theme.Night.Faded(0.92f));
        Skins.Stroke(canvas, SKRect.Inflate(box, -1, -1), box.Height, 2, Theme.Violet.Lighter(0.15f), Theme.Violet.Faded(0.4f));
    });

    public static IEnumerable<SceneItem> Build()
    {
        // The characters button leads nowhere, so the player never sees it.
        var menu = new MainMenuCanvas { charactersngs = Pressable("Characters", Stack()).Hidden() };
        // Building these controls fills the menu's fields as a side effect, so it has to happen
        // before anything reads them.
        var controls = Stack(
            Stage(
                Picture("Art/Brand/wordmark").Size(504, 168).At(Anchor.Top, y: 104).Arriving(),
                Hero(336).At(Anchor.Bottom, y: -128).Arriving(0.1f),
                Roads(menu).At(Anchor.Bottom, y: -Edge).Arriving(0.05f)),
            ProfileScreens.ProfileCard().At(Anchor.TopLeft, Edge, 16),
            Balances(menu).At(Anchor.TopRight, -Edge, 24),
            Gifts(menu).At(Anchor.Left, x: Edge),
            Standings(menu).At(Anchor.Right, x: -Edge),
            menu.charactersngs);
        // Stepping back applies to the controls as a group; backdrop and shade are outside it.
        var canvas = ScreenCanvas("Canvas", Backdrop("menu"), Dusk(), controls.Fill().SteppingBack());
        // The aracade field is set by Roads during the building of the controls, so the watchers
        // can't be created any earlier.
        return [canvas.With(menu), Curtain(), .. Watchers(menu.aracade)];
    }

    /// <summary>
    /// What works unseen while the menu is open. Each has its own object, as some outlive the scene. <paramref name="spot"/> is a
    /// control of the menu: the prompts that the menu brings up wait while it is covered.
    /// </summary>
    private static IEnumerable<GameObject> Watchers(Control? spot) =>
    [
        new("Music", new BacgroundMusicHandler { backGroundMusic = AudioClip.Load("Sound/Music/menu") }),
        new("Version", new VersionChecker { isMainScreen = true, mainScreenControl = spot }),
        new("Review", new ReviewPopupController { screenControl = spot }),
        new("LogForwarder", new ErrorHandler()),
        new("Notifications", new FirebaseNotificationsController()),
        new("LoginHandler", new LoginHandler()),
        LeagueResultScreen.Build(),
    ];

    /// <summary>
    /// WithPlus adds each plus button to menu.shopButtons, which Gifts extends with the shop tile,
    /// so the list ends up with three buttons. Tickets have no plus and add nothing.
    /// </summary>
    private static GameObject Balances(MainMenuCanvas menu) => Row(
        32,
        Counters.WithPlus(Currency.COINS, menu.shopButtons),
        Counters.WithPlus(Currency.GEMS, menu.shopButtons),
        Counters.Of(Currency.TICKETS, width: 136),
        Row(
            8,
            menu.supportButton = RoundButton(Glyphs.Mail, color: Theme.Violet).Named("mainMenu.support"),
            menu.settings = RoundButton(Glyphs.Gear, color: Theme.Violet).Named("Settings")));

    /// <summary>
    /// Opening takes a finished tile and hands back the button that is stored, so the tile can be
    /// wired up and placed in one expression.
    /// </summary>
    private static GameObject Gifts(MainMenuCanvas menu)
    {
        var shop = Gift(Icons.Shop, "mainMenu.shop");
        menu.shopButtons.Add(shop);
        return Rail(
            shop,
            menu.watchAd = FreeRewardsScreen.Opening(Gift(Icons.Video, "mainMenu.freeRewards")),
            menu.inventoryButton = Gift(Icons.LuckyCharm, "mainMenu.luckyCharms"),
            menu.grabCharmButton = Gift(Icons.GrabCharm, "mainMenu.grabCharms", InventoryPopup.EventState()),
            Giveaway());
    }

    private static GameObject Giveaway()
    {
        // The glow is 144 wide and starts 36 left of the tile, so its centre falls at 36, the
        // middle of the 72-unit icon. Change the offset together with TileSize.
        var glow = Halo(Theme.Amber.Faded(0.2f), 2 * TileSize).At(Anchor.Left, x: -TileSize / 2);
        var giveaway = new GiveawayButton { effectsImage = glow, effectEndColor = Theme.Amber, effectDuration = 0.9f };
        var tile = Gift(Icons.Gift, "mainMenu.giveaway");
        tile.Clicked += giveaway.OpenGiveawayPage;
        var button = Stack(glow, tile).With(giveaway);
        // The checker sits on an outer stack and holds the inner one, so it can hide the giveaway
        // without disabling itself.
        return Stack(button).With(new GiveawayChecker { giveawayButton = button });
    }

    /// <summary>
    /// The league table and the bonus winners open through the same method and differ only in the
    /// flag. The wallet tile shows its spinner for as long as the menu reports that it is opening
    /// the wallet.
    /// </summary>
    private static GameObject Standings(MainMenuCanvas menu) => Rail(
        menu.leaderboard = Standing(Icons.Podium, "mainMenu.leaderboards"),
        LeagueTableScreen.Opening(Standing(Icons.Trophy, "mainMenu.leagueTable"), bonusWinners: false),
        LeagueTableScreen.Opening(Standing(Icons.Dice, "mainMenu.bonusWinners"), bonusWinners: true),
        menu.contactInfoButton = Waiting(Standing(Icons.Wallet, "mainMenu.wallet"), () => menu.IsOpeningWallet)
            .With(new BalanceUpdater()),
        menu.info = Standing(Icons.Book, "mainMenu.instructions"));

    /// <summary>
    /// Only the league road gets a waiting condition; the campaign road keeps its plain icon.
    /// </summary>
    private static GameObject Roads(MainMenuCanvas menu)
    {
        var invitation = Remark("mainMenu.campaignHint");
        return Row(
            24,
            menu.practice = Road("mainMenu.campaign", Theme.Amber, Icons.Map, invitation, menu.GotoPractice),
            menu.aracade = Road(
                "mainMenu.league", Theme.Blue, Icons.Crown, LeagueRemark(), menu.GoToArcade, () => menu.IsEnteringLeague));
    }

    /// <summary>
    /// Both remarks lie in the same place under opposite conditions, so one shows at a time. The
    /// status component is on the stack around them, so hiding a remark leaves it running.
    /// </summary>
    private static GameObject LeagueRemark()
    {
        var status = new LeagueStatus();
        var (open, closed) = (Remark("mainMenu.leagueHint"), Remark("mainMenu.leagueClosed"));
        return Stack(open, closed).With(status).Showing(open, () => !status.IsClosed).Showing(closed, () => status.IsClosed);
    }

    private static Label Remark(string key) => Text(key, Theme.Sentence(18));

    private static Button Road(
        string key, SKColor color, Icons icon, SceneItem remark, Action action, Func<bool>? isWaiting = null)
    {
        // The remark's strip has a fixed height, so the face keeps its shape whichever remark it
        // holds.
        var inlay = Stack(remark).Padding(12, 0).FillWidth().Height(28).On(Skins.Inlay(color));
        return FaceButton(key, color, action, RoadIcon(icon, isWaiting), Column(2, Heading(key, 38), inlay).FillWidth())
            .Size(376, 112);
    }

    /// <summary>A road's icon, which gives way to a spinner while <paramref name="isWaiting"/> holds.</summary>
    private static SceneItem RoadIcon(Icons icon, Func<bool>? isWaiting)
    {
        var picture = Icon(icon, 80);
        if (isWaiting == null)
            return picture;

        // Picture and spinner follow opposite conditions inside a stack of fixed size, so the
        // heading beside them does not shift when they swap.
        var spinner = Spinner(56).Hidden();
        return Stack(picture, spinner).Size(80).Showing(picture, () => !isWaiting()).Showing(spinner, isWaiting);
    }

    /// <summary>A spinner at the far end of a right-hand tile's ribbon while <paramref name="isWaiting"/> holds.</summary>
    private static Button Waiting(Button tile, Func<bool> isWaiting)
    {
        var spinner = Spinner(36).Floating().At(Anchor.Left, x: 28).Hidden();
        return tile.Holding(spinner).Showing(spinner, isWaiting);
    }

    /// <summary>
    /// The height fits five tiles exactly: 5 x 72 plus 4 gaps of 12 is 408. Both rails hold five,
    /// so they line up across the screen; a sixth tile needs a new height.
    /// </summary>
    private static GameObject Rail(params IEnumerable<SceneItem?> tiles) =>
        Stack(tiles).LaidOut(Layout.Column(12, align: 0)).Size(RibbonWidth, 408).Margin(bottom: 8);

    private static Button Gift(Icons icon, string key, SceneItem? remark = null) => Tile(Anchor.Left, icon, key, remark);

    private static Button Standing(Icons icon, string key) => Tile(Anchor.Right, icon, key, null);

    /// <summary>An icon at the window's edge, with its name on a ribbon that points inwards.</summary>
    private static Button Tile(Vector2 side, Icons icon, string key, SceneItem? remark)
    {
        // The ribbon is 240 - 36 = 204 wide and sits against the side opposite the icon, so it
        // begins under the icon's middle. The near padding of 46 clears the 36 units hidden there
        // and leaves a gap of 10.
        var (near, far) = ((TileSize / 2) + 10, 14);
        var words = Column(-4, Heading(key, 21).Aligned(side), remark?.At(side))
            .Padding(side == Anchor.Left ? new Insets(near, 0, far, 0) : new Insets(far, 0, near, 0))
            .Size(RibbonWidth - (TileSize / 2), 52).On(ribbon).At(Vector2.One - side);
        // The icon comes after the words so that it covers the end of the ribbon.
        return Pressable(key, Stack(words, IconTile(icon, TileSize).At(side))).Size(RibbonWidth, TileSize);
    }
}
