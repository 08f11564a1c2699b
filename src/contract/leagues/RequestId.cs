/*
 * Generate draws letters and digits, then plants a digit and the character derived from it;
 * IsValid derives that character again and compares, while IsValidGameId asks only for length and
 * alphabet.
 */
namespace Orbtrail.Contract;

/// <summary>Random ids of league matches and their reports. A check pair marks a report's id as made by the game.</summary>
public static class RequestId
{
    public const int Length = 10;
    public const int GameIdLength = 16;
    public const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private const int DigitPosition = 2;
    private const int CheckPosition = 7;

    public static string Generate(int length, Random random)
    {
        // Position 7 must exist, so 8 is the least length accepted.
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(length, CheckPosition);
        char[] id = random.GetItems(Alphabet.AsSpan(), length);
        id[DigitPosition] = (char)('0' + random.Next(10));
        id[CheckPosition] = CheckFor(id[DigitPosition]);
        return new string(id);
    }

    public static bool IsValid(string id) =>
        IsMadeOfAlphabet(id, Length) && char.IsAsciiDigit(id[DigitPosition]) && id[CheckPosition] == CheckFor(id[DigitPosition]);

    public static bool IsValidGameId(string id) => IsMadeOfAlphabet(id, GameIdLength);

    private static bool IsMadeOfAlphabet(string id, int length) => id.Length == length && id.All(char.IsAsciiLetterOrDigit);

    /// <summary>
    /// Digit 7 gives index 38, "m"; the largest index, 48 for digit 9, stays inside the 62
    /// characters.
    /// </summary>
    private static char CheckFor(char digit) => Alphabet[(digit - '0') * 5 + 3];
}
