/*
 * Checks how the user records turn into the nested maps of the database and back. Load takes a
 * map, SaveRecursively gives one, and the tests compare the two after full, empty, odd and wrongly
 * typed input. Filled builds a map in which the values differ from the defaults, and Lines
 * flattens maps to sorted text so that they can be compared. The records belong to the game in the
 * field, which is made anew for each test case.
 */
using System.Globalization;
using Orbtrail.Contract;
using Orbtrail.Data;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace Orbtrail.Tests;

public sealed class RecordMappingTests : IDisposable
{
    private readonly Play game = Play.Empty();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void EveryFieldOfEveryRecordSurvivesItsMap(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        // Proves that the culture is really in force; where the runtime ignores cultures, the
        // German and Turkish cases would pass without testing anything.
        Assert.Equal(culture == "en-US" ? "0.5" : "0,5", $"{0.5}");
        var reports = 0;
        // Counts change reports, because loading a record must not look like the player changing
        // it.
        UserDataDictionary.OnUserDataChanged += (_, _) => reports++;

        (FirebaseDictionalizer Record, int Fields, string Maps)[] records =
        [
            (new GameSave(), 14, "achievementProgress:1 gameSaveFlags:true"),
            (new Items(), 32, "levelUnlockData:1 battleEnhancerCount:1 bpAmplifierCount:1 usedPromo:true characterUnlocked:true "
                + "musicUnlocked:true stageUnlocked:true avatarUnlocked:true titleUnlocked:true battleGridUnlocked:true "
                + "switcherUnlocked:true bubbleUnlocked:true"),
            (new Settings(), 24, ""),
            (new Stats(), 54, "listOpponentID:Ida leagueHighScores:1"),
            (new AdventureProgress("ZIVIDO", null, null), 1, ""),
            (new AdventureGameMode("story", null, null), 5, ""),
        ];
        // Each row gives a record, the number of its top-level keys and its dictionary fields with
        // the kind of their values. GameSave's 14 are 12 keys saved by default plus the two
        // dictionaries added below.
        foreach (var (record, fields, maps) in records)
        {
            // Loading null puts the record at its defaults, which serve as the pattern for the
            // filled map and as the expected result of the empty load.
            record.Load(null);
            var defaults = record.SaveRecursively();
            // A field that Load skips would keep its default and differ from this map. Whole
            // numbers come as long and fractions as double, so the conversion to the record's own
            // types is tested as well.
            var stored = Filled(defaults);
            foreach (var entry in maps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(map => map.Split(':')))
                stored.Add(entry[0], new Map { ["Ii"] = entry[1] switch { "1" => 41L, "true" => true, var text => text } });

            // Add above throws on a key that is already there, so getting here also shows that an
            // empty dictionary is left out of the saved map.
            record.Load(stored);
            // The comparison below can't notice a field missing from both maps, but this count
            // can.
            Assert.Equal(fields, stored.Count);
            Assert.Equal(Lines(stored), Lines(record.SaveRecursively()));

            // A key absent from the map resets its field; without that, values of the previous
            // user could survive a load.
            record.Load(new Map());
            Assert.Equal(Lines(defaults), Lines(record.SaveRecursively()));
        }

        Assert.Equal(0, reports);
    }

    [Fact]
    public void KeysAreThoseOfTheDatabaseInTheirOrder()
    {
        // Keys are compared letter for letter, since a changed spelling would miss data already
        // stored under the old one.
        Assert.StartsWith("coins gems usd experience levels potions arrows icebergs fireballs pearls shells",
            string.Join(' ', UserDataDictionary.Items.SaveRecursively().Keys));
        Assert.Contains("userName deviceID currentLeaguename facebookID email tutorial selectedFlag",
            string.Join(' ', UserDataDictionary.Settings.SaveRecursively().Keys));
        Assert.Contains("itemsBougth xp wins loses leagueWins leagueLoses leagueHighScore allTimeHighScore",
            string.Join(' ', UserDataDictionary.Stats.SaveRecursively().Keys));
        Assert.Equal("stats/charactersStatsPVP/DAZA/",
            UserDataDictionary.Stats.GetCharacterStats(CharacterID.DAZA).GetFullPath());
    }

    /// <summary>
    /// Each row holds a key, the value delivered, the value expected after the load and a part of
    /// the error, or null where none is due. Whole doubles and padded number texts convert, but 2.5
    /// would lose its fraction and 3000000000 exceeds the int limit of 2147483647, so both leave 0.
    /// One bad entry in usedPromo costs the whole dictionary, and an undeclared key passes in
    /// silence.
    /// </summary>
    public static TheoryData<string, object, object?, string?> OddValues => new()
    {
        { "coins", " +7 ", 7, null },
        { "coins", 5.0, 5, null },
        { "usd", 3L, 3f, null },
        { "coins", 2.5, 0, "int cast failed value = 2.5" },
        { "coins", 3_000_000_000L, 0, "int cast failed value = 3000000000" },
        { "usd", "1,5", 0f, "float cast failed value = 1,5" },
        { "noAds", 1L, false, "items/noAds" },
        { "levelUnlockData", new List<object?> { 3L }, null, "items/levelUnlockData" },
        { "usedPromo", new Map { ["A"] = true, ["B"] = "yes" }, null, "items/usedPromo" },
        { "undeclared", 1L, null, null },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void AValueOfTheWrongKindCostsOnlyItsOwnField(string key, object value, object? loaded, string? error)
    {
        if (error != null)
            game.ExpectError(error);

        // The sound vipLevel travels in the same map, to show that the load goes on after the bad
        // value.
        UserDataDictionary.Items.Load(new Map { [key] = value, ["vipLevel"] = 9L });

        // GetValueOrDefault gives null for a key that isn't saved, which is how a dropped
        // dictionary or an undeclared key shows.
        Assert.Equal(loaded, UserDataDictionary.Items.SaveRecursively().GetValueOrDefault(key));
        Assert.Equal(9, UserDataDictionary.Items.vipLevel);
        Assert.Equal(error != null, game.Logged("Failed to load downloaded data"));
    }

    [Fact]
    public void ATextOrAChildOfTheWrongKindEndsTheLoad()
    {
        var settings = UserDataDictionary.Settings;
        var map = new Map { ["email"] = "a@b.c", ["userName"] = 5L, ["musicEnabled"] = true };
        Assert.Throws<InvalidDataException>(() => settings.Load(map));
        // The email in the map is valid but stays empty: userName comes before it in the record's
        // order, and the load stops there.
        Assert.Equal((true, ""), (settings.MusicEnabled, settings.Email));

        // A number in place of a child's map throws, whereas a text in place of the whole
        // collection, tested below, is only logged.
        Assert.Throws<InvalidCastException>(() =>
            UserDataDictionary.Stats.Load(new Map { ["charactersStatsPVP"] = new Map { ["DAZA"] = 1L } }));
    }

    [Fact]
    public void CollectionsTakeListsAndSkipWhatTheyDontKnow()
    {
        var adventure = new AdventureProgress("DAZA", null, null);
        // A list's index serves as the child's key: the null at 0 leaves level 0 untouched and the
        // map at 1 fills level 1.
        adventure.Load(new Map { ["level"] = new List<object?> { null, new Map { ["inkPercentage"] = 80L } } });
        Assert.Equal((0, 80), (adventure.GetGameLevel(0).InkPercentage, adventure.GetGameLevel(1).InkPercentage));
        Assert.Throws<ArgumentException>(() => adventure.GetGameLevel(12));

        var stats = UserDataDictionary.Stats;
        stats.Load(new Map { ["charactersStatsPVP"] = new Map { ["UNKNOWN"] = new Map { ["win"] = 4L } } });
        // The four wins of the unknown character are skipped and don't reach the total.
        Assert.Equal(0, stats.TotalPVPWins);

        game.ExpectError("cannot convert System.String");
        stats.Load(new Map { ["charactersStatsPVP"] = "none" });
        Assert.True(game.Logged("cannot convert System.String"));
        // The seven character records are still in place after the refused text.
        Assert.Equal(7, stats.nextNodes["charactersStatsPVP"].Count);
    }

    /// <summary>A different value for each field, in the kinds that the database delivers.</summary>
    private static Map Filled(Map defaults) => defaults.Index().ToDictionary(
        field => field.Item.Key,
        object? (field) => field.Item.Value switch
        {
            bool => true,
            int => -1000L - field.Index,
            float => 1234.25,
            Map child => Filled(child),
            _ => $"Iıİi 寶 {field.Index}",
        });

    /// <summary>
    /// Turns nested maps into lines such as "a/b=1". Comparing text lets a delivered 41L equal a
    /// saved int 41, and the invariant format keeps the result free of the culture under test.
    /// </summary>
    private static List<string> Lines(Map map) =>
    [
        .. map.SelectMany(entry => entry.Value is Map child
            ? Lines(child).Select(line => $"{entry.Key}/{line}")
            : [FormattableString.Invariant($"{entry.Key}={entry.Value}")]).Order(StringComparer.Ordinal),
    ];
}
