/*
 * Effects play through Get, which hands out a source that isn't playing or adds one to the
 * GameAudio object, so overlapping sounds don't cut each other off; the kept list lets mute, Stop
 * and the pauses reach the sources later.
 */
namespace Orbtrail.Shell;

public sealed partial class GameAudio
{
    /// <summary>The pool of effect sources. It grows on demand and reuses those that are idle.</summary>
    public sealed class SoundList
    {
        private const float EffectVolume = 0.5f;

        private readonly List<AudioSource> sourceList = [];

        public bool mute
        {
            get;
            set
            {
                field = value;
                sourceList.ForEach(source => source.Mute = value);
            }
        }

        /// <summary>
        /// Nothing reserves the source: until it plays, another call can return the same one.
        /// </summary>
        public AudioSource Get()
        {
            if (sourceList.Find(source => source.Exists() && !source.IsPlaying) is { } idle)
                return idle;

            // The mute setter reaches just the sources already listed, so a new one must take the
            // current value here.
            var added = AddSource(new() { Mute = mute });
            sourceList.Add(added);
            return added;
        }

        public AudioSource PlayOneShot(AudioClip? clip, float volume)
        {
            var source = Get();
            // A reused source still has its last settings, so each play sets them again; volume
            // 0.8 becomes 0.4.
            source.Volume = volume * EffectVolume;
            source.Clip = clip;
            source.Loop = false;
            source.Play();
            return source;
        }

        /// <summary>Plays the clip until the caller stops the returned source.</summary>
        public AudioSource PlayLoop(AudioClip? clip, float volume)
        {
            var source = PlayOneShot(clip, volume);
            // This must follow PlayOneShot, which sets Loop to false.
            source.Loop = true;
            return source;
        }

        public void Stop(AudioClip? clip)
        {
            // Null stops nothing, though it would equal the Clip of a source played without one.
            if (clip is not null)
                sourceList.FindAll(source => source.Clip == clip).ForEach(source => source.Stop());
        }

        public void Pause() => sourceList.ForEach(source => source.Pause());

        public void UnPause() => sourceList.ForEach(source => source.UnPause());
    }
}
