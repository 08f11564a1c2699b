namespace Orbtrail.Engine;

/// <summary>Tweens, pauses and calls on one timeline. It ends with <paramref name="target"/>, when it has one.</summary>
public sealed class Sequence(SceneItem? target = null) : Tween(target)
{
    private readonly List<(float At, Tween Tween)> entries = [];
    private float length;
    private float lastStart;
    private int currentPass;
    private int firstUnfinished;

    internal override float PassLength => length;

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Plays the tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Pause(float seconds)
    {
        lastStart = length;
        length += seconds;
        return this;
    }

    /// <summary>Runs the action after everything added so far.</summary>
    public Sequence Call(Action? action) => Append(Run(null, 0, static _ => { }).OnComplete(action));

    public new Sequence Unscaled() => (Sequence)base.Unscaled();

    public new Sequence OnComplete(Action? action) => (Sequence)base.OnComplete(action);

    internal override void Rewind()
    {
        base.Rewind();
        firstUnfinished = 0;
        entries.ForEach(static entry => entry.Tween.Rewind());
    }

    private protected override void Show(int pass, float time)
    {
        if (pass != currentPass)
        {
            PlayEntries(length);
            currentPass = pass;
            Rewind();
        }

        PlayEntries(time);
    }

    private Sequence Insert(float at, Tween tween)
    {
        tween.IsNested = true;
        entries.Add((at, tween));
        length = MathF.Max(length, at + tween.Length);
        return this;
    }

    private void PlayEntries(float time)
    {
        for (var i = firstUnfinished; i < entries.Count && entries[i].At <= time && IsPlaying; i++)
        {
            var (at, tween) = entries[i];

            // Compared as it was summed, so that rounding never leaves a tween just short of its end.
            tween.PlayTo(time >= at + tween.Length ? tween.Length : time - at);
            if (i == firstUnfinished && !tween.IsPlaying)
                firstUnfinished++;
        }
    }
}
