using System.Text.RegularExpressions;
using Orbtrail.Contract;
using Orbtrail.Match;
using Orbtrail.Shell;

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
        .. ((string[])["Potions", "Arrows", "IceBergs", "FireBalls"])
            .SelectMany(stock => (string[])[$"Noenough{stock}1", $"Noenough{stock}2"]),
    ];

    /// <summary>The keys of the labels in every scene and pop-up, shown or not, however their builders came by them.</summary>
    public static List<string> OnScreens(Catalog catalog) =>
    [
        .. catalog.SceneNames.SelectMany(scene => catalog.Scene(scene)())
            .Concat(catalog.TemplatePaths.Select(path => catalog.Template(path)()))
            .SelectMany(item => item.Owner.GetAll<LanguageTextResponser>(), (_, label) => label.textID)
            .Where(key => key != ""),
    ];

    public static IEnumerable<string> InTables(IEnumerable<(string Member, string Value)> entries) => entries
        .Where(entry => entry.Value != "" && (keyMembers.Contains(entry.Member) || Dotted().IsMatch(entry.Value)))
        .Select(entry => entry.Value);

    /// <summary>
    /// The texts that are passed to a method that takes a key, and those that are spelt like the keys of a known feature.
    /// </summary>
    public static IEnumerable<string> InSource(IReadOnlyList<SourceFile> files, ICollection<string> knownKeys)
    {
        var passed = PassedTo(KeyParameter(), files);
        var features = knownKeys.Where(key => key.Contains('.')).Select(FeatureOf).ToHashSet();
        var lookalikes = files.SelectMany(file => SourceFile.Literals(file.Code))
            .Where(text => Dotted().IsMatch(text) && features.Contains(FeatureOf(text)))
            .Except(PassedTo(NameParameter(), files))
            .Except(files.SelectMany(file => file.Arguments("Named", 0)));
        return passed.Union(lookalikes).Where(key => key != "" && (knownKeys.Contains(key) || !IsStem(key)));

        // The keys that grow from a stem are found on the screens.
        bool IsStem(string text) => knownKeys.Any(key => key.StartsWith(text + ".", StringComparison.Ordinal));
    }

    private static string FeatureOf(string key) => key.Split('.')[0];

    // Files that show no text are passed over: their keys are of other kinds, a store's or a cipher's.
    private static IEnumerable<string> PassedTo(Regex wanted, IReadOnlyList<SourceFile> files) =>
        from file in files
        where ShowsText().IsMatch(file.Code)
        from method in Declaration().Matches(file.Code)
        from parameter in method.Groups["parameters"].Value.Split(',').Index()
        where wanted.IsMatch(parameter.Item)
        from caller in method.Groups["access"].Value == "public" ? files : [file]
        from text in caller.Arguments(method.Groups["name"].Value, parameter.Index)
        select text;

    [GeneratedRegex(@"^[a-z][A-Za-z]*(\.\w+)+$")]
    private static partial Regex Dotted();

    [GeneratedRegex(@"namespace Orbtrail\.Scenes;|\bGetText|\bShowTexts\(")]
    private static partial Regex ShowsText();

    [GeneratedRegex(
        @"^\s*(?=[a-z])(?<access>public|private|protected|)[\w\s<>?]*? (?<name>[A-Z]\w*)(<\w+>)?\((?<parameters>[^()]*)\)",
        RegexOptions.Multiline)]
    private static partial Regex Declaration();

    [GeneratedRegex(@"string\?? (key|\w+Key)\b")]
    private static partial Regex KeyParameter();

    /// <summary>Controls are named like keys, whether or not they show a text.</summary>
    [GeneratedRegex(@"string name\b")]
    private static partial Regex NameParameter();
}
