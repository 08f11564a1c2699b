/*
 * Plays sources in a headless game and checks their position, their mixed sound and their answer
 * to missing or damaged content. Time moves in two ways: game.Seconds runs frames, and mixer.Mix
 * asks for samples directly, as an audio device would. Sound is judged through the helpers in
 * Listening, which record the mixer while frames run. The class belongs to a collection that runs
 * beside no other test, because one test here counts allocated bytes.
 */
namespace Orbtrail.Tests;

[Collection(AllocationsCounted.Name)]
public class AudioSourceTests
{
    private const string Tune = "Sound/Music/level";
    private const string Phrase = "Sound/Effects/lose";

    [Fact]
    public void Without_a_device_the_position_follows_unscaled_time_pitch_and_pauses()
    {
        using var game = Play.Empty();
        var source = Listening.Source(Phrase);
        Time.Scale = 0;
        source.Mute = true;
        source.Play();
        game.Seconds(1);
        // One second of frames moves the position by 1 although Time.Scale is 0 and the source is
        // muted. The tolerance is a little over one frame of 1/60 s, and it doubles below along
        // with the pitch.
        Assert.Equal(1, source.Position, 0.02f);

        source.Pause();
        game.Seconds(1);
        Assert.False(source.IsPlaying);
        source.UnPause();
        source.Pitch = 2;
        game.Seconds(0.5f);
        // The paused second adds nothing, and half a second at pitch 2 adds 1, which makes 2.
        Assert.Equal(2, source.Position, 0.04f);

        // At pitch 2 this would lead to 2.6 s, which is past the end of the phrase, so the source
        // has stopped by itself.
        game.Seconds(0.3f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_device_sets_the_pace_and_its_mixing_allocates_nothing()
    {
        using var game = Play.Empty();
        var source = Listening.Source(Tune);
        var mixer = AudioMixer.Current;
        var second = new float[Listening.SamplesPerSecond];
        source.Play();
        // The first mix and the loading of the second clip come before the count, so that what
        // they allocate once is left out of it. The counter covers only the current thread, which
        // is why the test calls Mix itself.
        mixer.Mix(second);
        source.PlayOneShot(AudioClip.Load("Sound/Effects/match"));

        var before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Mix(second);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        game.Seconds(0.3f);
        // Two mixes of one second each give exactly 2. The 0.3 s of frames add nothing, since a
        // device that mixed so recently still sets the pace.
        Assert.Equal(2, source.Position);
        game.Seconds(1);
        Assert.True(source.Position > 2.5f, "The frames take over from a device that has gone.");
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("mute")]
    [InlineData("pause")]
    [InlineData("pause all")]
    [InlineData("destroy")]
    public void Every_way_of_ending_a_sound_is_smooth_and_ends_in_silence(string way)
    {
        using var game = Play.Empty();
        var source = Listening.Source(Phrase);
        source.Play();
        var before = game.Listen(0.5f);
        Action end = way switch
        {
            "stop" => source.Stop,
            "mute" => () => source.Mute = true,
            "pause" => source.Pause,
            "pause all" => () => AudioMixer.Current.Paused = true,
            _ => source.GameObject.Destroy,
        };
        end();
        var after = game.Listen(2);

        float[] both = [.. before, .. after];
        // Joined together, the recordings meet at 0.5 s, so this stretch holds the moment of the
        // ending and the fade after it. It may have no sharper corner than the phrase had by
        // itself.
        Assert.InRange(both.Between(0.45, 0.6).SharpestCorner(), 0, before.SharpestCorner());
        Assert.Equal(0, after.Between(1.8, 1.9).Peak());
    }

    [Fact]
    public void A_pile_of_sounds_never_clips()
    {
        using var game = Play.Empty();
        for (var i = 0; i < 8; i++)
            Listening.Source().PlayOneShot(AudioClip.Load("Sound/Effects/destroyBall"));

        // The lower bound shows that eight sounds at once are loud enough to reach the limiter,
        // which begins at 0.75. The upper bound keeps them below full scale, which is 1.
        Assert.InRange(game.Listen(0.5f).Peak(), 0.75f, 0.98f);
    }

    [Theory]
    [InlineData("Sound/Effects/match.score", "bar 0.1\npart hit nowhere\nhit C4 |\n")]
    [InlineData("Sound/instruments.json", "{ \"flute\": ")]
    public void A_damaged_score_or_set_of_instruments_is_silent_and_the_log_says_so_once(string file, string damaged)
    {
        using var content = new ContentCopy().Write(file, damaged);
        using var game = Play.Empty(new PlayOptions { ContentDirectory = content.Path, ExpectedErrors = [file] });
        game.Frames(1);

        var source = Listening.Source("Sound/Effects/match");
        source.Play();
        source.PlayOneShot(AudioClip.Load("Sound/Effects/match"));

        Assert.False(source.IsPlaying);
        // The clip is loaded twice above, yet the log may hold only one error that names the file.
        Assert.Single(game.Log, entry => entry.Type == LogType.Error && entry.Message.Contains(file, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_clip_is_null_and_plays_nothing()
    {
        using var game = Play.Empty();
        var source = Listening.Source("Sound/Effects/none");
        source.Play();
        source.PlayOneShot(null);

        Assert.Null(source.Clip);
        Assert.False(source.IsPlaying);
    }
}
