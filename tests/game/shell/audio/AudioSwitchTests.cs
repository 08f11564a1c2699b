/*
 * Checks that the music and sound switches govern what is actually heard, across restarts and
 * unreliable replies. Each test creates its own Play and judges the result by HearsAnything, by
 * the button's label or by the requests sent. For a signed-in player the music button changes only
 * once the server has answered, so the tests control that route's failures and delays. AssertHeard
 * probes the kinds of source one after another.
 */
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public class AudioSwitchTests
{
    /// <summary>
    /// The two switches always differ, so one wired to the other's setting would be noticed.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Each_switch_mutes_its_own_sources_and_still_does_after_a_restart(bool music, bool sound)
    {
        using var device = new TempFolder();
        // Both runs use the same data folder, and the block disposes the first before the second
        // starts. The second sets neither switch, so what it plays must come from the stored
        // settings.
        var options = new PlayOptions { DataDirectory = device.Path };
        using (var game = Play.Empty(options))
        {
            UserDataDictionary.Settings.MusicEnabled = music;
            UserDataDictionary.Settings.SoundEnabled = sound;
            AssertHeard(game, music, sound);
        }

        using var restarted = Play.Empty(options);
        GameAudio.ResetAudioSettinsByDeviceData();
        AssertHeard(restarted, music, sound);
    }

    [Theory]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Drop)]
    [InlineData(Fault.Stall)]
    public void The_music_button_shows_only_what_the_music_does(Fault fault)
    {
        using var game = Play.SignedIn();
        GameAudio.ResetMusicSettingsByUserData();
        GameAudio.SwitchMusic(AudioClip.Load("Sound/Music/level"), 0, 0, false);
        var label = new Label();
        // The null entry has to be skipped without disturbing the others. The values 0 and 1 match
        // the setting, so the title starts as On.
        var option = new OptionButtonMusic
        {
            statusList = [new() { title = "Off", value = 0 }, null, new() { title = "On", value = 1 }],
            showButtonTitle = true,
        };
        var button = new GameObject("Music", new Button(), option).Holding(new GameObject("Title", label)).Spawn();
        Assert.Equal("On", label.Text);

        game.Network.Fail(GameRoutes.Settings, fault);
        // Pressed directly, because Click also waits for replies, which is not wanted while the
        // route is failing.
        game.Run(button.Require<Button>().Clicked!);
        // A stalled request takes longer to be given up than one that is refused or dropped.
        // Afterwards the label and the music must both still be on.
        game.Seconds(fault == Fault.Stall ? 4 : 0.5f);
        Assert.Equal(("On", true), (label.Text, game.HearsAnything()));

        game.Network.Restore(GameRoutes.Settings);
        Click(game, button);
        Assert.Equal(("Off", false), (label.Text, game.HearsAnything()));
        Assert.Equal("false", game.Network.Sent(GameRoutes.Settings)[^1]["musicEnabled"]);

        Click(game, button);
        Assert.Equal(("On", true), (label.Text, game.HearsAnything()));
    }

    [Fact]
    public void A_late_reply_never_turns_the_music_back_to_an_older_choice()
    {
        using var game = Play.SignedIn();
        GameAudio.ResetMusicSettingsByUserData();
        GameAudio.SwitchMusic(AudioClip.Load("Sound/Music/level"), 0, 0, false);
        var label = new Label();
        var option = new OptionButtonMusic
        {
            statusList = [new() { title = "Off", value = 0 }, new() { title = "On", value = 1 }],
            showButtonTitle = true,
        };
        var button = new GameObject("Music", new Button(), option).Holding(new GameObject("Title", label)).Spawn();

        // Only the first press is delayed. The three frames let its request leave before the route
        // is restored, so the later presses are answered promptly.
        game.Network.Delay(GameRoutes.Settings, 3);
        game.Run(button.Require<Button>().Clicked!);
        game.Frames(3);
        game.Network.Restore(GameRoutes.Settings);
        // The first press has no answer yet and the button still says On, so the second press
        // sends false again. The third then sends true. One second of waiting is too short for the
        // delayed reply to be what changes the label.
        foreach (var shown in (string[])["Off", "On"])
        {
            game.Run(button.Require<Button>().Clicked!);
            game.WaitUntil(() => label.Text == shown, seconds: 1);
        }

        // Runs past the 3 second delay, so the old "false" has arrived by now and must have
        // changed neither the button, the music nor the stored record.
        game.Seconds(4);

        Assert.Equal(["false", "false", "true"], game.Network.Sent(GameRoutes.Settings).Select(sent => sent["musicEnabled"]));
        Assert.Equal(("On", true, true), (label.Text, game.HearsAnything(), (bool?)game.Player.Records["settings"]?["musicEnabled"]));
    }

    [Fact]
    public void The_sound_button_clicks_and_then_silences_the_interface()
    {
        using var game = Play.SignedIn();
        var option = new OptionButtonSound { statusList = [new() { value = 0 }, new() { value = 1 }] };
        var button = new GameObject("Sound", new Button(), option, new ButtonSound()).Spawn();
        game.Frames(1);
        // ButtonSound has to be gone after one frame, so the click heard below is not its doing.
        Assert.Null(button.Get<ButtonSound>());

        game.Run(button.Require<Button>().Clicked!);
        Assert.True(GameAudio.unpausableSound.IsPlaying);
        // The setting changes some time after the press. The further second lets the click die
        // away, so it cannot be mistaken for the new sound.
        game.WaitUntil(() => !UserDataDictionary.Settings.SoundEnabled);
        game.Seconds(1);
        GameAudio.PlayButtonSound();
        Assert.False(game.HearsAnything());
    }

    private static void Click(Play game, GameObject button)
    {
        game.Run(button.Require<Button>().Clicked!);
        game.WaitForReplies();
    }

    private static void AssertHeard(Play game, bool music, bool sound)
    {
        var tune = AudioClip.Load("Sound/Music/level");
        var effect = AudioClip.Load("Sound/Effects/match");

        // Takes the result first, then stops the music and waits 2 seconds for effects to end, so
        // that one probe is not heard in the next.
        bool Heard(Action play)
        {
            play();
            var heard = game.HearsAnything();
            GameAudio.ResetMusic();
            game.Seconds(2);
            return heard;
        }

        Assert.Equal(music, Heard(() => GameAudio.SwitchMusic(tune, 0, 0, true)));
        Assert.Equal(sound, Heard(GameAudio.PlayButtonSound));
        Assert.Equal(sound, Heard(() => GameAudio.sound.PlayOneShot(effect, 1)));

        // A source listed in the scene's effects obeys the sound switch, while the one on the
        // SceneMusic object itself obeys the music switch.
        var (sceneMusic, sceneEffects) = (new AudioSource { Clip = tune }, Listening.Source());
        new GameObject("Match", sceneMusic, new SceneMusic { effects = [sceneEffects] }).Spawn();
        Assert.Equal(sound, Heard(() => sceneEffects.PlayOneShot(effect)));
        Assert.Equal(music, Heard(sceneMusic.Play));
    }
}
