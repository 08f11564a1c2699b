using System.Text.RegularExpressions;

namespace Orbtrail.Tests;

/// <summary>A file of C#, read just closely enough to find the texts that are written out in it.</summary>
internal sealed partial class SourceFile(string code)
{
    public string Code { get; } = Comment().Replace(code, "");

    /// <summary>The texts that are known without running anything: all but those with a part filled in.</summary>
    public static IEnumerable<string> Literals(string code) =>
        Literal().Matches(code).Where(text => text.Value[0] == '"').Select(text => text.Value[1..^1]);

    /// <summary>The texts that calls of a method pass at a position, on their own or as the arms of a condition.</summary>
    public IEnumerable<string> Arguments(string method, int position) => !Code.Contains(method + "(", StringComparison.Ordinal)
        ? []
        : Regex.Matches(Code, $@"\b{method}\(").SelectMany(call => Literals(ArgumentAt(call.Index + call.Length, position)));

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    [GeneratedRegex("""\$?"(?:[^"\\\n]|\\.)*"|'(?:[^'\\]|\\.)'""")]
    private static partial Regex Literal();

    [GeneratedRegex("""\$?"(?:[^"\\\n]|\\.)*"|[(){}\[\],+]""")]
    private static partial Regex Token();

    /// <summary>An argument's own literals, without those of the calls inside it; none if it is put together.</summary>
    private string ArgumentAt(int start, int position)
    {
        var (depth, found) = (0, "");
        for (var token = Token().Match(Code, start); token.Success && depth >= 0 && position >= 0; token = token.NextMatch())
        {
            if (token.Value is "(" or "[" or "{")
                depth++;
            else if (token.Value is ")" or "]" or "}")
                depth--;
            else if (depth == 0 && token.Value == ",")
                position--;
            else if (depth == 0 && position == 0 && token.Value == "+")
                return "";
            else if (depth == 0 && position == 0)
                found += token.Value;
        }

        return found;
    }
}
