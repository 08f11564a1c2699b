/*
 * Collects the asset paths that the source, the data tables and the enums name, and tries to load
 * each one. UsedIn finds the paths, Missing keeps those that don't load, and the second test feeds
 * both with invented names to prove that a gap is noticed.
 */
using System.Text.Json;
using Orbtrail.Contract;
using Orbtrail.Match;
using Orbtrail.Scenes;

namespace Orbtrail.Tests;

public sealed class AssetContentTests : IDisposable
{
    /// <summary>The methods that take the name of a picture or a clip, and where they look for it.</summary>
    private static readonly (string Method, string Folder)[] shorthands =
    [
        ("Prop", "Art"), ("Backdrop", "Art/Backdrops"), ("Special", "Art/Match"), ("Fixture", "Art/Match"),
        ("Effect", "Sound/Effects"),
    ];

    private readonly Play game = Play.Empty();

    /// <summary>
    /// These paths are put together from enum names, so no literal in the source shows them. Some
    /// folders use camel case, as in "FireBall" to "fireBall", and the others take the name
    /// unchanged.
    /// </summary>
    private static IEnumerable<string> NamedByEnums =>
    [
        .. Enum.GetNames<Icons>().Select(icon => $"Art/Icons/{CamelCase(icon)}"),
        .. Enum.GetNames<Glyphs>().Select(glyph => $"Art/Glyphs/{CamelCase(glyph)}"),
        .. Enum.GetNames<LevelRegion>().Select(region => $"Art/Backdrops/{CamelCase(region)}"),
        .. Enum.GetNames<Landmark>().Select(landmark => $"Art/Landmarks/{landmark}"),
        .. Enum.GetNames<BonusKind>().Select(kind => $"Art/Bonuses/{kind}"),
        .. Enum.GetValues<Flag>().Where(flag => flag != Flag.NAFlag).Select(flag => $"Countryflags/{flag}"),
    ];

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryPictureAndClipThatIsUsedLoads() => Assert.Empty(Missing(
        [.. ShippedContent.Sources.SelectMany(UsedIn), .. UsedIn(ShippedContent.TableEntries), .. NamedByEnums]));

    [Fact]
    public void AMissingPictureOrClipIsFound()
    {
        // "hit" is the one name here that must load, so it is absent from the expected list. Whole
        // paths come first, then the shorthands in the order of their table.
        var source = new SourceFile("""Picture("Art/Icons/con"); Prop("Match/gat", 2); Effect("hut"); Effect("hit");""");
        var table = UsedIn([("assetPath", "Resources/Sound/Music/manu.mus"), ("skeletonData", "Art/Characters/NOBODY")]);

        Assert.Equal(
            ["Art/Icons/con", "Art/Match/gat", "Sound/Effects/hut", "Sound/Music/manu", "Art/Characters/NOBODY"],
            Missing([.. UsedIn(source), .. table]));
    }

    private static string CamelCase(string name) => JsonNamingPolicy.CamelCase.ConvertName(name);

    /// <summary>
    /// Needs a third part that isn't empty: "Art/Icons/con" passes, while "Art/Icons/", the
    /// beginning of a path put together later, doesn't.
    /// </summary>
    private static bool IsAsset(string text) => text.Split('/') is ["Art" or "Sound", _, not "", ..];

    private static IEnumerable<string> UsedIn(SourceFile file) => SourceFile.Literals(file.Code).Where(IsAsset)
        .Concat(shorthands.SelectMany(call => file.Arguments(call.Method, 0).Select(name => $"{call.Folder}/{name}")));

    /// <summary>
    /// Tables may give a resource prefix and an extension, so "Resources/Sound/Music/manu.mus"
    /// becomes "Sound/Music/manu".
    /// </summary>
    private static IEnumerable<string> UsedIn(IEnumerable<(string Member, string Value)> entries) =>
        entries.Select(entry => Path.ChangeExtension(entry.Value.Replace("Resources/", ""), null)).Where(IsAsset);

    private static IEnumerable<string> Missing(IEnumerable<string> paths) => paths.Distinct().Where(path => !Loads(path));

    /// <summary>
    /// The kind of asset follows from the path: sounds by their prefix, figures by being a folder,
    /// and the rest as sprites.
    /// </summary>
    private static bool Loads(string path) =>
        path.StartsWith("Sound/", StringComparison.Ordinal) ? AudioClip.Load(path) != null
        : Directory.Exists(Resources.Locate(path)) ? Figure.Load(path) != null
        : Sprite.Find(path) != null;
}
