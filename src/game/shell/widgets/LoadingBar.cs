namespace Orbtrail.Shell;

/// <summary>A progress bar that eases towards its target: fast when far, slowly when near, and then settles on it.</summary>
public sealed class LoadingBar : Component
{
    private const float StepSeconds = 0.01f;
    private const float SlowestStep = 2;

    /// <summary>More than a bar needs to cross its whole width, so that a stall never costs a frame.</summary>
    private const int MostStepsAFrame = 200;

    /// <summary>The rectangle whose width shows the progress.</summary>
    public RectTransform loadingBar = null!;
    public Image? filledLoadingImage;
    public float percent = 10;
    public float pixelMaxVelocity = 10;
    public float tolerance = 5;

    private float maxWidth;
    private Vector2 targetDimensions;
    private float lastSeenPercentage;

    /// <summary>The percentage on show, which trails <see cref="percent"/>.</summary>
    public float animatedPercentage => HasArrived ? Math.Clamp(percent, 0, 100)
        : ShownWidth / maxWidth * 100 is var shown && float.IsNaN(shown) ? 0 : Math.Clamp(shown, 0, 100);

    /// <summary>The bar has settled on <see cref="percent"/>, however wide it is.</summary>
    public bool HasArrived => percent == lastSeenPercentage && ShownWidth == targetDimensions.X;

    private float ShownWidth
    {
        get => loadingBar.Width ?? 0;
        set => loadingBar.Width = value;
    }

    public void SetActive(bool yes) => GameObject.SetActive(yes);

    public void setWidth(float percent) => ShownWidth = maxWidth * percent / 100;

    protected override void OnEnable()
    {
        Rect.LayOutNow();
        maxWidth = Rect.Size.X;
        setWidth(percent);
        StartRoutine(Follow());
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator<Wait> Follow()
    {
        var nextStep = Time.RealElapsed;
        while (true)
        {
            // A frame longer than a step takes every step that fell due in it: the loading screen waits for the bar, and
            // must not wait longer on a slow machine.
            for (var steps = 0; Time.RealElapsed >= nextStep && steps < MostStepsAFrame; steps++, nextStep += StepSeconds)
                Step();
            nextStep = Math.Max(nextStep, Time.RealElapsed);
            yield return Wait.Frame;
        }
    }

    private void Step()
    {
        if (percent != lastSeenPercentage)
            (lastSeenPercentage, targetDimensions) = (percent, loadingBar.Size with { X = maxWidth * percent / 100 });
        if (targetDimensions.X != ShownWidth)
            ShownWidth = NextWidth(ShownWidth, targetDimensions.X);
        filledLoadingImage?.FillAmount = animatedPercentage * 0.01f;
    }

    private float NextWidth(float width, float target)
    {
        // Within reach, the bar would otherwise stop a few units short, and show a percentage it never reaches.
        if (MathF.Abs(target - width) <= tolerance)
            return target;

        var step = (MathF.Abs(target - width) / maxWidth * pixelMaxVelocity) + SlowestStep;
        return target < width
            ? width - step < tolerance ? target : width - step
            : width + step > maxWidth - tolerance ? target : width + step;
    }
}
