namespace Orbtrail.Contract;

/// <summary>The game's counters have 32 bits, on both sides: a count stops at the top instead of wrapping below zero.</summary>
public static class Amounts
{
    public static int Add(int count, int amount) => int.CreateSaturating((long)count + amount);
}
