using System.Text.RegularExpressions;
using Orbtrail.Contract;
using Orbtrail.Match;

namespace Orbtrail.Tests;

/// <summary>Finds the language keys that the game asks for.</summary>
internal static partial class UsedKeys
{
    private static readonly string[] keyMembers =
        ["description", "powersDescription", "weeknessDescription", "unitName", "pluralName", "nameTxtID"];

    /// <summary>The keys that the game puts together from the names of things.</summary>
    public static IEnumerable<string> Composed =>
    [
        .. Enum.GetNames<Flag>(),
        .. Enum.GetNames<PlayerRank>(),
        .. Enum.GetNames<PlayerRegion>(),
        .. Enum.GetNames<BonusKind>().SelectMany(kind => (string[])[$"bonus.{kind}", $"guide.bonus.{kind}"]),
        .. Enum.GetNames<RewardTypes>().Select(card => $"card.{card}"),
        .. Enum.GetValues<PowerUps>().SelectMany(item => (string[])[$"shop.{item.ItemId()}", $"shop.{item.ItemId()}.description"]),
    ];

    public static IEnumerable<string> InTables(IEnumerable<(string Member, string Value)> entries) => entries
        .Where(entry => entry.Value != "" && (keyMembers.Contains(entry.Member) || Dotted().IsMatch(entry.Value)))
        .Select(entry => entry.Value);

    /// <summary>
    /// The texts that are passed to a method that takes a key, and those that are spelt like the keys of a known feature.
    /// </summary>
    public static IEnumerable<string> InSource(IReadOnlyList<SourceFile> files, IEnumerable<string> knownKeys)
    {
        var takers = files.SelectMany(KeyTakers).ToList();
        var passed = takers.SelectMany(taker =>
            (taker.IsPrivate ? [taker.File] : files).SelectMany(file => file.Arguments(taker.Method, taker.Position)));

        var features = knownKeys.Where(key => key.Contains('.')).Select(FeatureOf).ToHashSet();
        var controlNames = files.SelectMany(file => file.Captures(@"\b(?:Named|Pressable|FaceButton|Switch)\(\s*""([^""]*)"""));
        var lookalikes = files.SelectMany(file => SourceFile.Literals(file.Code))
            .Where(text => Dotted().IsMatch(text) && features.Contains(FeatureOf(text)))
            .Except(controlNames);
        return passed.Union(lookalikes).Where(key => key != "");
    }

    private static string FeatureOf(string key) => key.Split('.')[0];

    // Files that show no text use the word for keys of other kinds: a store's, a cipher's.
    private static IEnumerable<KeyTaker> KeyTakers(SourceFile file) =>
        from method in Declaration().Matches(ShowsText().IsMatch(file.Code) ? file.Code : "")
        from parameter in method.Groups["parameters"].Value.Split(',').Index()
        where KeyParameter().IsMatch(parameter.Item)
        select new KeyTaker(file, method.Groups["name"].Value, parameter.Index, method.Groups["access"].Value != "public");

    [GeneratedRegex(@"^[a-z][A-Za-z]*(\.\w+)+$")]
    private static partial Regex Dotted();

    [GeneratedRegex(@"namespace Orbtrail\.Scenes;|\bGetText|\bShowTexts\(")]
    private static partial Regex ShowsText();

    [GeneratedRegex(@"^\s*(?=[a-z])(?<access>public|private|protected|)[\w\s<>?]*? (?<name>[A-Z]\w*)(<\w+>)?\((?<parameters>[^()]*)\)", RegexOptions.Multiline)]
    private static partial Regex Declaration();

    [GeneratedRegex(@"string\?? (key|\w+Key)\b")]
    private static partial Regex KeyParameter();

    private sealed record KeyTaker(SourceFile File, string Method, int Position, bool IsPrivate);
}
