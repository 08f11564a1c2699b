/*
 * Checks the game's fixed tables: ranks, characters, currencies, language texts and country flags.
 * Most tests go through the whole table and compare each row with its neighbours, its enum or its
 * artwork, so a row added without its counterpart fails here. The game in the field supplies the
 * loaded tables and the player's records, and tests that change them do so for their own case
 * only.
 */
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Shell;
using SkiaSharp;

namespace Orbtrail.Tests;

public sealed class TableTests : IDisposable
{
    /// <summary>
    /// Enum.GetValues sorts by value, so the slice drops the lowest member, which is no country.
    /// </summary>
    private static readonly Flag[] countries = Enum.GetValues<Flag>()[1..];

    private readonly Play game = Play.Empty();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// XP must exceed a threshold: 100 is still Shaman with 0 to go, while 101 is Priest with 250 -
    /// 101 = 149 left. Above the last threshold the answer is -1, as there is no next rank.
    /// </summary>
    [Theory]
    [InlineData(0, PlayerRank.Shaman, 100)]
    [InlineData(100, PlayerRank.Shaman, 0)]
    [InlineData(101, PlayerRank.Priest, 149)]
    [InlineData(251, PlayerRank.Engineer, -1)]
    public void ARankIsReachedByPassingItsThreshold(int xp, PlayerRank rank, int toNext)
    {
        // The first threshold is -1 so that a player with 0 XP already passes it.
        RankingCollection.instance.rankings =
        [
            new() { m_Rank = PlayerRank.Shaman, m_PointsToRankUp = -1 },
            new() { m_Rank = PlayerRank.Priest, m_PointsToRankUp = 100 },
            new() { m_Rank = PlayerRank.Engineer, m_PointsToRankUp = 250 },
        ];

        Assert.Equal((rank, toNext), (RankingCollection.GetRankByXP(xp), RankingCollection.XPtoNextRank(xp)));
    }

    [Fact]
    public void TheLadderRisesToWarlockWithABadgeForEachRank()
    {
        var ladder = RankingCollection.instance.rankings;
        // One point above each threshold must give the ranks in enum order, which also proves that
        // the thresholds rise.
        Assert.Equal(Enum.GetValues<PlayerRank>()[1..],
            ladder.Select(step => RankingCollection.GetRankByXP(step.PointsToRankUp + 1)));
        Assert.All(ladder, step => Assert.NotNull(RankingCollection.GetRankSprite(step.Rank)));
        Assert.Equal(RankingCollection.NoNextRank, RankingCollection.XPtoNextRank(int.MaxValue));
        // Going down from the lowest rank leaves the ladder at NARank, while going up from the
        // highest stays at Warlock.
        Assert.Equal((PlayerRank.NARank, PlayerRank.Warlock), (ladder[0].RankDown(), ladder[^1].RankUp()));
        // A rank without a step of its own falls back to the first step.
        Assert.Same(ladder[0], RankingCollection.Get(PlayerRank.NARank));
    }

    [Fact]
    public void TheFirstCharacterIsFreeAndEachOtherNeedsAHigherRankAndPrice()
    {
        var characters = CharacterDataManager.instance.items;
        Assert.Equal(7, characters.Count);
        Assert.All(characters, row => Assert.True(row.thumbnail != null && row.SkeletonData.Skins.Contains(row.startingSkin)));
        Assert.Equal((false, true), (characters[0].IsLocked(), characters[0].Purchased()));

        foreach (var (before, character) in characters.Zip(characters.Skip(1)))
        {
            // XP grows with each turn of the loop, so a character still locked here needs a higher
            // rank than the one before.
            Assert.Equal((true, false), (character.IsLocked(), character.Purchased()));
            // Prices can be compared only within one currency; where the currency changes, the
            // price may be lower.
            Assert.True(character.currency != before.currency || character.price > before.price);

            // The extra point is needed because a rank is reached only above its threshold.
            UserDataDictionary.Stats.XP = RankingCollection.Get(character.minLevel)!.PointsToRankUp + 1;
            UserDataDictionary.Items.SetCharacterUnlock(character.characterId, true);
            Assert.Equal((false, true), (character.IsLocked(), character.Purchased()));
        }
    }

    [Fact]
    public void CountriesRegionsRanksAndCurrenciesAreNamedInBothLanguages()
    {
        var currencies = Enum.GetValues<Currency>().Select(CurrencyCollection.Get).ToList();
        Assert.All(currencies, currency => Assert.NotNull(currency.icon));
        Assert.Equal(("Gem", "Gems"), (currencies[1].TitleCaseUnitName, currencies[1].TitleCasePluralName));
        // An undefined currency still gives an object, but one without a name.
        Assert.Null(CurrencyCollection.Get((Currency)99).TitleCaseUnitName);

        // The enum names serve directly as text keys, so a renamed member needs its texts renamed
        // too.
        string[] keys =
        [
            .. Enum.GetNames<Flag>(), .. Enum.GetNames<PlayerRegion>(), .. Enum.GetNames<PlayerRank>(),
            .. currencies.SelectMany(currency => new[] { currency.unitName, currency.pluralName }),
        ];
        foreach (var language in new[] { LanguageId.English, LanguageId.ChineseTraditional })
        {
            Assert.True(game.Run(() => LanguageManager.SetLanguage(language)));
            // Looks for keys that have no text in the language just set.
            Assert.DoesNotContain(keys, LanguageManager.IsNullOrEmpty);
        }
    }

    [Fact]
    public void EveryCountryHasAFlagOfItsOwn()
    {
        // Pins the number of countries and one numeric value, so that a country inserted before
        // it, which would shift the later numbers, is noticed.
        Assert.Equal((196, 126), (countries.Length, (int)Flag.NewZealand));
        Assert.Null(NetworkUtils.GetCountry(Flag.NAFlag));

        Assert.Distinct(countries.Select(country =>
        {
            using var bitmap = new SKBitmap(64, 48);
            using var canvas = new SKCanvas(bitmap);
            // Clears to transparent, so pixels that Paint leaves out don't count as opaque below.
            canvas.Clear();
            NetworkUtils.GetCountry(country)!.Paint(canvas, new Vector2(64, 48));
            // At least two opaque colours are required; a single flat colour counts as blank.
            Assert.True(bitmap.Pixels.Where(pixel => pixel.Alpha == 255).Distinct().Count() > 1, $"{country} is blank.");
            // As text, two flags with the same pixels are equal and Assert.Distinct reports them.
            return Convert.ToBase64String(bitmap.Bytes);
        }));
    }
}
