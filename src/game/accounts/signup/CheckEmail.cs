using System.Text.RegularExpressions;

namespace RegExCheckEmail;

/// <summary>Tells whether a text has the form of an e-mail address.</summary>
public static class CheckEmail
{
    public const string MatchEmailPattern =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@"
        + $@"(({Octet}\.{Octet}\.{Octet}\.{Octet}){{1}}|"
        + @"([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})$";

    private const string Octet = "([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])";

    // With backtracking, a crafted address would keep the nested repeats busy for good.
    private static readonly Regex pattern = new(MatchEmailPattern, RegexOptions.NonBacktracking);

    public static bool IsEmail(string? email) => email != null && pattern.IsMatch(email);
}
