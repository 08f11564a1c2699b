/*
 * Exercises GameAudio and the components that steer it: looping, fading, throttling, the pool of
 * effect sources and the menu theme's way through scenes. Most tests start an empty Play, begin a
 * clip, let simulated time pass and then read the position, volume or playing state. The loop test
 * analyses the recorded output instead, since a click at the seam would not show in the position.
 * Menu and Counting load their clips through AudioClip, so they are used only while a Play exists.
 */
using Orbtrail.Data;
using Orbtrail.Menus;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public class GameAudioTests
{
    private static AudioClip Menu => AudioClip.Load("Sound/Music/menu")!;

    private static AudioClip Counting => AudioClip.Load("Sound/Effects/counting")!;

    /// <summary>
    /// One row damages the click sound itself and the other cuts short the JSON that lists the
    /// sounds. In both cases buttonSound ends up null and a single error is logged, while opening
    /// and closing the screen still works.
    /// </summary>
    [Theory]
    [InlineData("Sound/Effects/button.score", "bar 0.12\npart pop nowhere\npop C4 |\n", "Sound/Effects/button.score")]
    [InlineData("Sound/CommonSoundSfx.json", "{ \"buttonSound\": ", "interface sounds")]
    public void A_damaged_click_sound_leaves_its_buttons_and_pop_ups_working_in_silence(string file, string damaged, string error)
    {
        using var content = new ContentCopy().Write(file, damaged);
        // The error is announced in the options because it can already occur while the game
        // starts.
        using var game = Play.SignedIn("MainMenu", new PlayOptions { ContentDirectory = content.Path, ExpectedErrors = [error] });
        game.Tap("Settings");
        game.Seconds(1);
        Assert.True(game.Find<SettingCanvas>().GameObject.ActiveInScene);

        game.Tap(game.Find<SettingCanvas>().closeButton!);
        game.Seconds(1);

        Assert.DoesNotContain(game.All<SettingCanvas>(), screen => screen.GameObject.ActiveInScene);
        Assert.Null(game.Run(() => GameAudio.commonSounds?.buttonSound));
        Assert.Single(game.Log, entry => entry.Type == LogType.Error);
    }

    [Fact]
    public void The_menu_theme_goes_round_its_loop_points_to_the_sample_and_without_a_click()
    {
        using var game = Play.Empty();
        AddMusicHandler();
        var heard = game.Listen(41);

        // Playback jumps from 38.2 back to 8.02, so after 41 seconds it stands at 41 - 38.2 + 8.02
        // = 10.82.
        Assert.Equal(41 - 38.2f + 8.02f, GameAudio.music.Position, 0.02f);
        // Compares the same stretch of the theme in both passes, 1.9 to 2.7 seconds after the loop
        // start. The second ends at 40.9, so the recording must not be shorter than that.
        var firstPass = heard.Between(8.02 + 1.9, 8.02 + 2.7);
        Assert.InRange(firstPass.Likeness(heard.Between(38.2 + 1.9, 38.2 + 2.7)), 0.97, 1);
        // A click would be a sharp corner in the waveform. The seam may be at most half as sharp
        // again as the same spot when first played straight through, and its loudness must stay
        // within 3 decibels.
        Assert.InRange(heard.Between(38.19, 38.21).SharpestCorner(), 0, 1.5f * heard.Between(8.01, 8.03).SharpestCorner());
        Assert.InRange(heard.Between(38.1, 38.3).Decibels() - heard.Between(7.92, 8.12).Decibels(), -3, 3);
    }

    /// <summary>
    /// The rows include an empty region, 2 to 2, and a reversed one, 3 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.01f, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void Unusable_loop_points_loop_the_whole_clip(float start, float end)
    {
        using var game = Play.Empty();
        // Sets a usable region first, so that one left over would show: the position would then
        // stay between 1 and 2 instead of reaching 4 in the second round.
        GameAudio.SwitchMusic(Menu, 1, 2, false);
        GameAudio.SwitchMusic(Menu, start, end, true);
        game.Seconds(Menu.Length + 4);

        Assert.Equal(4, GameAudio.music.Position, 0.05f);
    }

    [Fact]
    public void The_music_goes_on_through_scenes_and_restarts_only_when_forced()
    {
        using var game = Play.Empty();
        // The next scene brings a handler of its own, which must give way to the first without
        // interrupting its music.
        game.Engine.Catalog.AddScene("Next", () => [new GameObject("Second", new BacgroundMusicHandler())]);
        var first = AddMusicHandler();
        game.Seconds(2);
        game.Load("Next");
        BacgroundMusicHandler.Play();

        Assert.Same(first, BacgroundMusicHandler.instance);
        Assert.Null(GameObject.Find("Second"));
        Assert.Equal(2, GameAudio.music.Position, 0.05f);

        // Forcing restarts the clip although it is already playing. A null clip stops the music
        // even without force.
        GameAudio.SwitchMusic(Menu, 0, 0, true);
        Assert.Equal(0, GameAudio.music.Position);
        GameAudio.SwitchMusic(null, 0, 0, false);
        Assert.False(GameAudio.music.IsPlaying);
    }

    [Fact]
    public void A_track_of_the_catalogue_plays_with_its_own_loop_points()
    {
        using var game = Play.Empty();

        GameAudio.SwitchMusic(MusicIds.STAGE_SELECT, forcePlay: false);

        Assert.Equal((Menu, (8.02f, 38.2f)), (GameAudio.music.Clip, GameAudio.music.LoopRegion!.Value));
    }

    [Fact]
    public void Delayed_music_waits_and_then_fades_in()
    {
        using var game = Play.Empty();
        // The music waits 1 second and fades in over 2. At 1.1 seconds the fade has run for 0.1,
        // about 0.05 of full volume, and at 3.1 it is complete.
        GameAudio.SwitchMusicWithDelay(Menu, 1, 2);
        game.Seconds(0.9f);
        Assert.False(GameAudio.music.IsPlaying);
        game.Seconds(0.2f);
        Assert.InRange(GameAudio.music.Volume, 0.001f, 0.2f);
        game.Seconds(2);
        Assert.Equal((true, 1), (GameAudio.music.IsPlaying, GameAudio.music.Volume));
    }

    [Fact]
    public void Button_and_purchase_sounds_are_throttled_from_the_last_one_that_played()
    {
        using var game = Play.Empty();
        game.Engine.Catalog.AddScene("FirstLoadingScene", () => []);

        bool Sounds(Action play, double afterSeconds)
        {
            // Moves only the clock, without running frames. Stopping the source first makes
            // IsPlaying tell of this call alone.
            game.Clock.Advance(TimeSpan.FromSeconds(afterSeconds));
            GameAudio.unpausableSound.Stop();
            play();
            return GameAudio.unpausableSound.IsPlaying;
        }

        // The sounds are asked for at 0, 0.2 and 0.35 seconds. The last one plays because the wait
        // counts from the first; had the refused one restarted it, only 0.15 would have passed.
        Assert.Equal([true, false, true], new[] { 0, 0.2, 0.15 }.Select(gap => Sounds(GameAudio.PlayButtonSound, gap)));
        Assert.Equal([true, false, true], new[] { 0, 0.4, 0.15 }.Select(gap => Sounds(GameAudio.PlayPurchaseSound, gap)));
        // With the clock an hour back the last sound lies in the future, which must not silence
        // the button until the time catches up.
        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddHours(-1));
        Assert.True(Sounds(GameAudio.PlayButtonSound, 0));
        game.Load("FirstLoadingScene");
        Assert.False(Sounds(GameAudio.PlayPurchaseSound, 1));
    }

    [Fact]
    public void The_pool_grows_while_its_sources_are_busy_and_reuses_them_unlooped()
    {
        using var game = Play.Empty();
        // The loop keeps its source busy, so the one-shot needs another. After 2 seconds only the
        // loop is still playing.
        var looping = GameAudio.sound.PlayLoop(Counting, 1);
        var once = GameAudio.sound.PlayOneShot(Counting, 1);
        game.Seconds(2);
        Assert.Equal((true, false), (looping.IsPlaying, once.IsPlaying));

        GameAudio.sound.Stop(Counting);
        // The freed source is used again, and it must fall silent after one round, so its loop
        // setting has to be cleared.
        Assert.Same(looping, GameAudio.sound.PlayOneShot(Counting, 1));
        game.Seconds(2);
        Assert.False(looping.IsPlaying);
    }

    [Fact]
    public void The_menu_theme_rests_during_and_between_scenes_with_their_own_music()
    {
        using var game = Play.Empty();
        AddMusicHandler();
        game.Seconds(2);
        var first = new GameObject("Match", new AudioSource(), new SceneMusic()).Spawn();
        Assert.False(game.HearsAnything());

        // Switching the first match off without destroying it must not bring the theme back before
        // the next match begins.
        first.SetActive(false);
        Assert.False(GameAudio.music.IsPlaying);
        var scene = new GameObject("Next match", new AudioSource(), new SceneMusic()).Spawn();
        Assert.False(game.HearsAnything());

        scene.Destroy();
        Assert.True(game.HearsAnything());
        // The theme goes on from the 2 seconds it had reached before the matches, neither starting
        // over nor counting the time it rested.
        Assert.Equal(2.5f, GameAudio.music.Position, 0.05f);
    }

    private static BacgroundMusicHandler AddMusicHandler() =>
        new GameObject("Music").Spawn().Add(new BacgroundMusicHandler { backGroundMusic = Menu });
}
