/*
 * Checks the old level menu: its pages of ten plates, its score line, its sound switch and the
 * start of a level. Open writes results straight into the preferences, gives the menu a level list
 * of the wanted length and has it recalculate. Page then turns the visible plates into a short
 * string that tests can compare, and Turn moves one page.
 */
using Orbtrail.Menus;

namespace Orbtrail.Tests;

public sealed class LegacyMenuTests
{
    [Fact]
    public void The_same_results_give_the_same_page_whichever_way_the_player_came()
    {
        using var game = Open(levels: 23, won: [1, 2, 3, 4, 5, 6, 7, 8, 12]);

        // Nine wins open levels 1 to 12, as no wins open 1 to 3. So 9, 10 and 11 show no stars, 12
        // shows its two and 13 is locked. The 23 levels fill pages of 10, 10 and 3. The second
        // round repeats the walk to catch state left over from turning back.
        for (var round = 0; round < 2; round++)
        {
            Assert.Equal("2222222200", Page(game));
            Turn(game, "Right");
            Assert.Equal("02LLLLLLLL", Page(game));
            Turn(game, "Right");
            Assert.Equal("LLL", Page(game));
            Assert.False(game.CanTap("Slot 1"));
            Turn(game, "Left");
            Assert.Equal("02LLLLLLLL", Page(game));
            Turn(game, "Left");
        }
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(20, 2)]
    public void No_page_is_empty(int levels, int pages)
    {
        // Ten levels fill one page exactly, and the eleventh needs a second. After the last page
        // the right arrow must be dead, or it would lead to an empty one.
        using var game = Open(levels, won: []);
        Assert.Equal("000LLLLLLL", Page(game));
        Assert.False(game.CanTap("Left"));

        for (var page = 1; page < pages; page++)
            Turn(game, "Right");

        Assert.NotEmpty(Page(game));
        Assert.False(game.CanTap("Right"));
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, "SCORE: 1000")]
    [InlineData(new[] { 1, 2, 3 }, "SCORE: 1k")]
    public void The_score_adds_up_the_won_levels(int[] won, string score)
    {
        // Two wins give 2 x 500 = 1000, still written in full; three give 1500, which is cut to
        // 1k.
        using var game = Open(levels: 3, won);

        Assert.True(game.Shows(score));
    }

    [Fact]
    public void The_sound_switch_is_remembered_and_a_plate_starts_its_level()
    {
        using var game = Play.SignedIn("LegacyMenu");
        game.Tap("SOUND: ON");
        game.Load("LegacyMenu");
        Assert.True(game.Shows("SOUND: OFF") && game.Run(() => AudioMixer.Current.Paused));

        game.Tap("legacyMenu.play");
        game.Tap("Slot 2");

        game.WaitForScene("GameScene_2");
    }

    /// <summary>
    /// The scene holds InMenu components besides the one wanted, which is told apart by its
    /// ThisGlobal flag.
    /// </summary>
    private static InMenu Menu(Play game) => game.All<InMenu>().Single(menu => menu.ThisGlobal);

    /// <summary>Each won level has two stars and 500 points.</summary>
    private static Play Open(int levels, int[] won)
    {
        var game = Play.Empty();
        foreach (var level in won)
        {
            // The keys join a prefix and the scene name, as in 0winGameScene_12.
            foreach (var (key, value) in ((string, int)[])[("0win", 1), ("0stars", 2), ("0score", 500)])
                game.Run(() => Preferences.SetInt($"{key}GameScene_{level}", value));
        }

        game.Load("LegacyMenu");
        // This replaces the scene's own list after loading, so CalculateMain must run again before
        // the plates are opened.
        Menu(game).ListOfLevels = [.. Enumerable.Range(1, levels).Select(level => $"GameScene_{level}")];
        Menu(game).CalculateMain();
        game.Tap("legacyMenu.play");
        game.Seconds(0.5f);
        return game;
    }

    private static void Turn(Play game, string arrow)
    {
        game.DoubleTap(arrow);
        game.Seconds(1.3f);
    }

    /// <summary>One character for each plate on show: its stars, or L for a lock.</summary>
    private static string Page(Play game) => string.Concat(Menu(game).SetOfPlates
        .Where(plate => plate.GameObject.ActiveInScene)
        .Select(plate => "0123L"[Array.IndexOf(Menu(game).Stars, plate.Sprite)]));
}
