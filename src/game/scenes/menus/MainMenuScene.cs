using static Orbtrail.Scenes.MenuParts;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The main menu: the hero and the two ways to play in the middle, gifts on the left, standings on the right.</summary>
internal static class MainMenuScene
{
    private const float TileSize = 72;

    private static readonly Skin sideShade = new((canvas, box) =>
    {
        canvas.RotateDegrees(-90);
        Skins.Fill(canvas, new SKRect(-box.Height, 0, 0, box.Width), 0, Theme.Night.Faded(0.85f), Theme.Night.Faded(0));
    });

    public static IEnumerable<SceneItem> Build()
    {
        // The characters button leads nowhere, so the player never sees it.
        var menu = new MainMenuCanvas { charactersngs = Pressable("Characters", Stack()).Hidden() };
        var canvas = ScreenCanvas(
            "Canvas",
            Backdrop("menu"),
            Dusk(),
            SideShade(Anchor.Left),
            SideShade(Anchor.Right),
            Stage(
                Picture("Art/Brand/wordmark").Size(504, 168).At(Anchor.Top, y: 96).Arriving(),
                Hero(344).At(Anchor.Bottom, y: -128).Arriving(0.1f),
                Roads(menu).At(Anchor.Bottom, y: -Edge).Arriving(0.05f)),
            ProfileScreens.ProfileCard().At(Anchor.TopLeft, Edge, 16),
            Balances(menu).At(Anchor.TopRight, -Edge, 16),
            Gifts(menu).At(Anchor.Left, x: 8),
            Standings(menu).At(Anchor.Right, x: -8),
            menu.charactersngs);
        return [canvas.With(menu), .. Watchers()];
    }

    /// <summary>What works unseen while the menu is open. Each has its own object, as some outlive the scene.</summary>
    private static IEnumerable<GameObject> Watchers() =>
    [
        new("Music", new BacgroundMusicHandler { backGroundMusic = AudioClip.Load("Sound/Music/menu") }),
        new("Version", new VersionChecker { isMainScreen = true }),
        new("Review", new ReviewPopupController()),
        new("LogForwarder", new ErrorHandler()),
        new("Notifications", new FirebaseNotificationsController()),
        new("LoginHandler", new LoginHandler()),
        LeagueResultScreen.Build(),
    ];

    private static GameObject Balances(MainMenuCanvas menu) => Row(
        24,
        Counters.WithPlus(Currency.COINS, menu.shopButtons),
        Counters.WithPlus(Currency.GEMS, menu.shopButtons),
        Counters.Of(Currency.TICKETS, width: 136),
        Row(
            8,
            menu.supportButton = RoundButton(Glyphs.Mail, color: Theme.Violet).Named("mainMenu.support"),
            menu.settings = RoundButton(Glyphs.Gear, color: Theme.Violet).Named("Settings")));

    private static GameObject Gifts(MainMenuCanvas menu)
    {
        var shop = Tile(Icons.Shop, "mainMenu.shop");
        menu.shopButtons.Add(shop);
        return Rail(
            shop,
            menu.watchAd = FreeRewards(),
            menu.inventoryButton = Tile(Icons.LuckyCharm, "mainMenu.luckyCharms"),
            menu.grabCharmButton = GrabCharms(),
            Giveaway());
    }

    private static Button FreeRewards() => FreeRewardsScreen.Opening(Tile(Icons.Video, "mainMenu.freeRewards"));

    private static Button GrabCharms() => Tile(Icons.GrabCharm, "mainMenu.grabCharms")
        .Holding(InventoryPopup.EventTag().At(Anchor.Top, y: TileSize - 20));

    private static GameObject Giveaway()
    {
        var glow = Halo(Theme.Amber.Faded(0.2f), 2 * TileSize).At(Anchor.Top, y: -TileSize / 2);
        var giveaway = new GiveawayButton { effectsImage = glow, effectEndColor = Theme.Amber, effectDuration = 0.9f };
        var button = Stack(glow, Tile(Icons.Gift, "mainMenu.giveaway", giveaway.OpenGiveawayPage)).With(giveaway);
        return Stack(button).With(new GiveawayChecker { giveawayButton = button });
    }

    private static GameObject Standings(MainMenuCanvas menu) => Rail(
        menu.leaderboard = Tile(Icons.Podium, "mainMenu.leaderboards"),
        LeagueTable(),
        BonusWinners(),
        menu.contactInfoButton = Wallet(),
        menu.info = Tile(Icons.Book, "mainMenu.instructions"));

    private static Button Wallet() => Tile(Icons.Wallet, "mainMenu.wallet").With(new BalanceUpdater());

    private static Button LeagueTable() =>
        LeagueTableScreen.Opening(Tile(Icons.Trophy, "mainMenu.leagueTable"), bonusWinners: false);

    private static Button BonusWinners() =>
        LeagueTableScreen.Opening(Tile(Icons.Dice, "mainMenu.bonusWinners"), bonusWinners: true);

    private static GameObject Roads(MainMenuCanvas menu)
    {
        var invitation = Heading("mainMenu.campaignHint", 20);
        return Row(
            24,
            menu.practice = Road("mainMenu.campaign", Theme.Amber, Icons.Map, invitation, menu.GotoPractice),
            menu.aracade = Road("mainMenu.league", Theme.Blue, Icons.Crown, LeagueRemark(), menu.GoToArcade));
    }

    private static GameObject LeagueRemark()
    {
        var status = new LeagueStatus();
        var (open, closed) = (Heading("mainMenu.leagueHint", 20), Heading("mainMenu.leagueClosed", 20));
        return Stack(open, closed).With(status).Showing(open, () => !status.IsClosed).Showing(closed, () => status.IsClosed);
    }

    private static Button Road(string key, SKColor color, Icons icon, SceneItem remark, Action action) =>
        FaceButton(key, color, action, Icon(icon, 72), Column(0, Heading(key, 38), remark).FillWidth()).Size(352, 104);

    /// <summary>Calms the scenery behind a rail of tiles.</summary>
    private static Image SideShade(Vector2 side)
    {
        var shade = Picture(sideShade).Width(248).FillHeight().At(side);
        shade.Transform.LocalScale = new Vector2(side == Anchor.Left ? 1 : -1, 1);
        return shade;
    }

    private static GameObject Rail(params IEnumerable<SceneItem?> tiles) =>
        Stack(tiles).LaidOut(Layout.Column(12, align: 0)).Size(128, 560).Margin(top: 112);

    private static Button Tile(Icons icon, string key, Action? action = null) => IconButton(icon, key, action, TileSize);
}
