namespace Orbtrail.Engine;

/// <summary>The engine's seeded random source. Main thread only.</summary>
public static class Chance
{
    /// <summary>A value from 0 up to 1.</summary>
    public static float Value => Source.NextSingle();

    public static Random Source => GameEngine.Current.Random;

    /// <summary>A whole number from 0 up to, but without, <paramref name="count"/>.</summary>
    public static int Below(int count) => Source.Next(count);

    public static float Between(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];
}
