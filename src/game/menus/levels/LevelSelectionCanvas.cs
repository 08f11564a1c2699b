using System.Globalization;

namespace Orbtrail.Menus;

/// <summary>The campaign's levels with the stars won so far. A level starts once the game server has agreed.</summary>
public sealed class LevelSelectionCanvas : Component
{
    private const float LevelsOnTrail = 13;
    private const float ScrollSetback = 0.05f;

    /// <summary>In order, from level 1.</summary>
    public List<Level> levels = [];
    public Sprite? lockedSprite, unLockedSprite;
    public ScrollView verticalScroller = null!;

    /// <summary>The fields of the developer's test panel.</summary>
    public InputField? levelD, starsD;
    public int coinsPerLevel = 100;
    public int currentLevel = -1;

    private readonly SingleRequest start = new();

    /// <summary>The highest level that has an entry in the player's records; 0 for a new player.</summary>
    public int HighestReached => Enumerable.Range(1, levels.Count).LastOrDefault(level => StarsOf(level) >= 0);

    public void Play(bool isEnabled, int level)
    {
        currentLevel = level;
        if (isEnabled)
            PurchaseGame(Currency.COINS, 0, $"Play level-{level}");
    }

    public void PurchaseGame(Currency currency, int price, string? title = null, string? message = null, string? itemName = null)
    {
        GameAudio.PlayButtonSound();
        if (UserDataDictionary.Items.Coins < price)
            Purse.ShowNotEnough(currency);
        else if (price <= 0)
            StartLevel();
        else
            Purse.Confirm(currency, price, StartLevel, title, message);
    }

    /// <summary>Stores the test panel's stars for its level, on this device only.</summary>
    public void SetLevel()
    {
        if (int.TryParse(starsD?.Text, CultureInfo.InvariantCulture, out var stars))
            UserDataDictionary.Items.SetStarsInLevel(MatchNames.LevelPrefix + levelD?.Text, stars);
        else
            Log.Warning($"\"{starsD?.Text}\" is no number of stars.");
    }

    /// <summary>Does nothing: the screen is left by a scene change.</summary>
    public void Close()
    {
    }

    protected override void OnStart()
    {
        AdsManager.ShowBanner();
        SetUpButtons();
        ScrollToProgress();
    }

    protected override void OnDisable() => AdsManager.HideBanner();

    private static int StarsOf(int level) => UserDataDictionary.Items.GetStarsInLevel(MatchNames.LevelPrefix + level);

    private void SetUpButtons()
    {
        for (var level = 1; level <= levels.Count; level++)
        {
            var stars = StarsOf(level);
            var isOpen = stars >= 0 || level == 1;
            levels[level - 1].Setup(isOpen, level, isOpen ? unLockedSprite : lockedSprite, stars, Play);
        }
    }

    private void ScrollToProgress()
    {
        var reached = HighestReached;
        var lookAhead = reached switch
        {
            > 8 => 2,
            >= 5 => 1,
            _ => 0,
        };
        var position = Math.Clamp(((reached + lookAhead) / LevelsOnTrail) - ScrollSetback, 0, 1);
        Log.Info($"Round Value : {position}");
        verticalScroller.Position = position;
    }

    private void StartLevel()
    {
        // The scene must be that of the level which the server was told, whatever is clicked meanwhile.
        var level = currentLevel;
        start.SendBehindOverlay(() => GameAPI.StartPractise(level, this.WhileCurrent<int>(Enter), DialogManager.HideLoading));

        void Enter(int coins)
        {
            UserDataDictionary.Items.Coins = coins;
            AnimToScene.ScaleOutThenLoad(MatchNames.ScenePrefix + level);
        }
    }
}
