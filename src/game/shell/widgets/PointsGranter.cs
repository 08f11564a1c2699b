using System.Globalization;

namespace Orbtrail.Shell;

/// <summary>Counts points off one label and onto another.</summary>
public sealed class PointsGranter : Component
{
    public const float globalSpeedFactor = 0.5f;

    public Label start = null!;
    public Label end = null!;
    public float gapBetweenCount;
    public AudioClip? countingAudio;
    public bool shouldBeColorChanged;

    /// <summary>With <see cref="shouldBeColorChanged"/>: the end label's colour while it gains, while it loses, and after.</summary>
    public SKColor gainColor, lossColor, restColor;
    public int points;

    private AudioSource? loopCountingSoundSource;

    /// <summary>The counts that have begun and not finished. They share one counting sound.</summary>
    private int countsSounding;

    public void SetStartNumber(int number) => start.Text = number.ToString(CultureInfo.InvariantCulture);

    public void SetEndNumber(int number) => end.Text = number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The count takes half of <paramref name="duration"/>. The end label must hold its first number by then.</summary>
    public Sequence StartGranting(int points, float duration, Action? onComplete = null)
    {
        this.points = points;
        SetStartNumber(points);
        var steps = Math.Abs(points);
        gapBetweenCount = steps == 0 ? 0 : duration / steps * globalSpeedFactor;

        var counted = 0;
        var counting = Tween.Run(this, steps * gapBetweenCount, progress =>
        {
            var due = Math.Min(steps, (int)(progress * steps) + 1);
            if (due > counted)
                Count(due - counted);
            counted = due;
        });
        return new Sequence(this).Call(Begin).Append(counting.Eased(Ease.Linear)).Call(Finish).Call(onComplete).Unscaled();
    }

    /// <summary>Silences the count, which a stopped timeline would leave ticking.</summary>
    public void StopSound()
    {
        countsSounding = 0;
        loopCountingSoundSource?.Stop();
        loopCountingSoundSource = null;
    }

    protected override void OnDisable() => StopSound();

    private static int Number(Label label) => int.Parse(label.Text, CultureInfo.InvariantCulture);

    private void Begin()
    {
        // A second count begun during the first would otherwise lose hold of the first one's sound, which then ticks on.
        if (countsSounding++ == 0)
            loopCountingSoundSource = GameAudio.sound.PlayLoop(countingAudio, 1);
        if (shouldBeColorChanged)
            end.SetColor(points > 0 ? gainColor : lossColor);
    }

    private void Count(int steps)
    {
        var change = Math.Sign(points) * steps;
        SetStartNumber(Number(start) - change);
        var counted = Amounts.Add(Number(end), change);
        SetEndNumber(change < 0 ? Math.Max(0, counted) : counted);
    }

    private void Finish()
    {
        if (countsSounding > 1)
        {
            countsSounding--;
            return;
        }

        StopSound();
        if (shouldBeColorChanged)
            end.SetColor(restColor);
    }
}
