/*
 * Plays a level to its result panel and reads the audio sources there: a press must sound the tap
 * source and leave the unpausable one silent, and the looping source that runs during the score
 * count must stop once the player continues.
 */
using Orbtrail.Match;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public sealed class ResultSoundTests
{
    [Theory]
    [InlineData(true, "result.continue", 14)]
    [InlineData(false, "result.toTrail", 5)]
    [InlineData(false, "result.tryAgain", 5)]
    public void A_press_on_a_result_panel_clicks_once_with_the_matchs_own_tap(bool won, string button, float settleSeconds)
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        var tap = game.Run(() => GameObject.Find(SoundCenter.SourceName(5))!.Require<AudioSource>());
        if (won)
            game.WinWith(50_000);
        else
            game.Lose();
        // The wait lets the panel's own sounds end, longer after a win. Without the silence
        // checked next, a tap source found playing later would not prove that the press started
        // it.
        game.Seconds(settleSeconds);
        Assert.False(game.Run(() => tap.IsPlaying || GameAudio.unpausableSound.IsPlaying));

        game.Tap(button);

        Assert.Equal((true, false), game.Run(() => (tap.IsPlaying, GameAudio.unpausableSound.IsPlaying)));
    }

    [Fact]
    public void The_counting_sound_stops_with_the_count_when_the_player_moves_on()
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        game.WinWith(50_000);
        game.WaitUntil(() => Counting(game), seconds: 15);

        game.Tap("result.continue");

        Assert.False(Counting(game));
    }

    /// <summary>
    /// The counting source has no handle of its own, so it is found by elimination: playing,
    /// looping, on the GameAudio object and not the music.
    /// </summary>
    private static bool Counting(Play game) => game.Run(() => GameObject.FindAll<AudioSource>()
        .Any(source => source.IsPlaying && source.Loop && source != GameAudio.music && source.GameObject == GameAudio.instance.GameObject));
}
