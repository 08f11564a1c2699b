namespace Orbtrail.Harness;

/// <summary>The game did not do what a test asked of it.</summary>
public sealed class PlayException(string message) : Exception(message)
{
    internal static void Unless(bool holds, string problem)
    {
        if (!holds)
            throw new PlayException(problem);
    }
}
