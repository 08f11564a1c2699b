namespace Orbtrail.Engine;

/// <summary>Turns the host's frame times into scaled time and fixed physics steps.</summary>
internal sealed class FrameClock
{
    /// <summary>After a stall the game catches up on this much at most.</summary>
    private const float LongestFrame = 0.1f;

    private float unstepped;

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Elapsed { get; private set; }

    public double RealElapsed { get; private set; }

    public long Frame { get; private set; }

    public long Step { get; private set; }

    public bool InStep { get; private set; }

    /// <summary>How far this frame lies between the last two steps, from 0 to 1.</summary>
    public float StepBlend => unstepped / Time.StepLength;

    public void BeginFrame(float seconds)
    {
        Frame++;
        RealElapsed += seconds;
        UnscaledDelta = MathF.Min(seconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        Elapsed += Delta;
        unstepped += Delta;
    }

    public bool BeginStep()
    {
        if (unstepped < Time.StepLength)
            return false;

        unstepped -= Time.StepLength;
        Step++;
        return InStep = true;
    }

    public void EndStep() => InStep = false;
}
