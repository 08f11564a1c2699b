namespace Orbtrail.Harness;

/// <summary>What the monkey types.</summary>
internal static class Phrases
{
    /// <summary>The players who have an account before the monkey begins.</summary>
    public static readonly string[] Regulars = ["Ada", "Bo"];

    public static readonly string[] Hostile =
    [
        "", " ", "\t\r\n", "\0", "-1", "99999999999999999999", "NaN", "null",
        "..", "../../users", "a/b.c#d$e[f]", "%2e%2e%2f%00", "a&b=c+d?e", "{0}{1}{", "\\n\\", "\"'; DROP TABLE x;--",
        "<b><size=99999>big", "</color><color=#", "<size=-1>", "<i>@example.com",
        "提著燈籠上山", "\u202Eمرحبا שלום", "👩‍👩‍👧‍👦🇳🇿",
        "\uD83D", "\uDC69x", "\uFFFF\uFEFF\u200B", "İıßǅ", "e" + new string('\u0301', 200),
        new string('W', 3000), string.Concat(Enumerable.Repeat("a b\n", 300)), new string('a', 130) + "@a.a.a!",
    ];

    /// <summary>Something that the field of that name may accept, so that the monkey gets past it.</summary>
    public static string Fitting(string field, Dice dice)
    {
        var name = dice.OneIn(2) ? dice.Pick(Regulars) : $"Chimp{dice.Next(1000)}";
        return field.Split('.')[^1] switch
        {
            "email" => Play.EmailOf(name),
            "password" => Play.Password,
            "placeholder" => dice.Pick("LANTERN", "FIRSTORB"),
            "search" => "an",
            "level" or "stars" => $"{dice.Next(4)}",
            _ => name,
        };
    }
}
