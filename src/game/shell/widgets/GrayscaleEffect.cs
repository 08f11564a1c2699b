namespace Orbtrail.Shell;

/// <summary>Fades its object's image to colour while it is enabled, and to grey when it is switched off.</summary>
public sealed class GrayscaleEffect : Component
{
    public float duration = 0.5f;
    public Image? image;

    public void UpdateGrayscale(bool toGray) => StartRoutine(Transition(toGray));

    protected override void OnCreate()
    {
        image ??= Get<Image>();
        image?.Grey = 1;
    }

    protected override void OnEnable() => UpdateGrayscale(false);

    protected override void OnDisable() => UpdateGrayscale(true);

    /// <summary>Transitions are not cancelled: where two overlap, the later one writes last and wins.</summary>
    private IEnumerator<Wait> Transition(bool toGray)
    {
        for (var time = 0f; time < duration; time += Time.Delta)
        {
            image?.Grey = toGray ? time / duration : 1 - (time / duration);
            yield return Wait.Frame;
        }

        image?.Grey = toGray ? 1 : 0;
    }
}
