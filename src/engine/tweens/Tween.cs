namespace Orbtrail.Engine;

/// <summary>
/// A change over time. It plays from the frame in which it is made, and ends early when its target is destroyed.
/// </summary>
public abstract class Tween
{
    /// <summary>The number of loops of a tween that never ends.</summary>
    public const int Forever = -1;

    private readonly SceneItem? target;
    private int loops = 1;
    private bool thereAndBack;
    private Action? updated;
    private Action? completed;

    private protected Tween(SceneItem? target)
    {
        this.target = target;
        GameEngine.Current.Tweens.Add(this);
    }

    public bool IsPlaying { get => field && target is not { Destroyed: true }; private set; } = true;

    internal abstract float PassLength { get; }

    internal float Length => loops == Forever ? float.PositiveInfinity : PassLength * loops;

    internal bool IsUnscaled { get; private set; }

    /// <summary>A sequence plays it, not the runner.</summary>
    internal bool IsNested { get; set; }

    internal float Elapsed { get; set; }

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Calls <paramref name="apply"/> with an eased value that runs from 0 to 1.</summary>
    public static Tween Run(SceneItem? target, float seconds, Action<float> apply) =>
        new ValueTween(target, seconds, () => apply);

    /// <summary>Moves a value from where it stands when the tween begins.</summary>
    public static Tween To<T>(SceneItem? target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend) =>
        new ValueTween(target, seconds, () =>
        {
            var start = get();
            return progress => set(progress == 1 ? end : blend(start, end, progress));
        });

    public Tween Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Plays on real time, so also while the game is paused.</summary>
    public Tween Unscaled()
    {
        IsUnscaled = true;
        return this;
    }

    /// <summary>Repeats the tween; with <paramref name="thereAndBack"/> every second pass runs backwards.</summary>
    public Tween Looping(int times = Forever, bool thereAndBack = false)
    {
        (loops, this.thereAndBack) = (times, thereAndBack);
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        updated += action;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops the tween where it is, without completing it.</summary>
    public void Kill() => IsPlaying = false;

    internal void PlayTo(float time)
    {
        if (!IsPlaying)
            return;

        var done = time >= Length;
        var pass = done ? loops - 1 : PassLength > 0 ? (int)(time / PassLength) : 0;
        var within = done ? PassLength : time - (pass * PassLength);
        Show(pass, thereAndBack && pass % 2 == 1 ? PassLength - within : within);
        Log.Guard(updated);
        if (!done || !IsPlaying)
            return;

        IsPlaying = false;
        Log.Guard(completed);
    }

    /// <summary>Makes a finished tween playable again, for the next pass of its sequence.</summary>
    internal virtual void Rewind() => IsPlaying = true;

    private protected abstract void Show(int pass, float time);

    private sealed class ValueTween(SceneItem? target, float seconds, Func<Action<float>> begin) : Tween(target)
    {
        private Action<float>? apply;

        internal override float PassLength => seconds;

        private protected override void Show(int pass, float time) =>
            (apply ??= begin())(Ease.At(seconds > 0 ? time / seconds : 1));
    }
}
