using System.Globalization;
using System.Text.Json;

namespace Orbtrail.Server;

/// <summary>
/// The remote configuration, from <c>remote-config.json</c>: texts for the game, and the lists that the server acts on.
/// </summary>
internal sealed class RemoteConfig
{
    private const int MaxPrizeDollars = 1_000_000;

    /// <summary>The game reads each as true or false, and any other value as its default, which may be the opposite.</summary>
    private static readonly string[] Switches =
    [
        RemoteConfigKeys.HideRedeemButton, RemoteConfigKeys.HidePromo, RemoteConfigKeys.HideGiveawayInfo,
        RemoteConfigKeys.ReportException, RemoteConfigKeys.ReportError, RemoteConfigKeys.ReportAssert,
        RemoteConfigKeys.ReportWarning, RemoteConfigKeys.ReportLog,
    ];

    private RemoteConfig(Dictionary<string, string> values)
    {
        Values = values;
        CheckSwitches(values);
        TimedPromos = List<PromoCodeData>(RemoteConfigKeys.TimedPromo, IsPayable) ?? [];
        OneTimePromos = List<PromoCodeData>(RemoteConfigKeys.OneTimePromo, IsPayable) ?? [];
        CheckEachCodeOnce(RemoteConfigKeys.TimedPromo, TimedPromos);
        CheckEachCodeOnce(RemoteConfigKeys.OneTimePromo, OneTimePromos);
        Prizes = List<LeageRewardData>(RemoteConfigKeys.Rewards, IsPrize) ?? [];
        CheckEachPlaceOnce(Prizes);
        Leagues = List<LeaderBoardHistoryItem>(RemoteConfigKeys.Leagues, _ => true);
        CheckOrder(Leagues ?? []);
        CheckOldestVersionIsGiven(values);
    }

    public static string Defaults => Embedded.Text("remote-config.json");

    public IReadOnlyDictionary<string, string> Values { get; }
    public PromoCodeData[] TimedPromos { get; }
    public PromoCodeData[] OneTimePromos { get; }
    public LeageRewardData[] Prizes { get; }

    /// <summary>The operator's own schedule; null for a league every day.</summary>
    public LeaderBoardHistoryItem[]? Leagues { get; }

    public static RemoteConfig Parse(string text) =>
        new(StrictJson.Parse<Dictionary<string, JsonElement>>(text).ToDictionary(pair => pair.Key, pair => AsText(pair.Value)));

    /// <summary>A list in the form in which the game reads it.</summary>
    public static string ListText(object items) => JsonSerializer.Serialize(new { items }, ContractJson.Wire);

    private static string AsText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Array => ListText(value),
        _ => JsonSerializer.Serialize(value),
    };

    // Only the paid places win anything, so a prize for another would pay nothing unseen.
    private static bool IsPrize(LeageRewardData prize) => prize is
    {
        place: >= 1 and <= LeagueSettlement.PaidPlaces,
        rewardUSD: >= 0 and <= MaxPrizeDollars,
        rewardHKD: >= 0,
    };

    // The settlement and the game both take the first prize listed for a place, so another would pay nothing unseen.
    private static void CheckEachPlaceOnce(LeageRewardData[] prizes)
    {
        if (prizes.GroupBy(prize => prize.place).FirstOrDefault(place => place.Count() > 1) is { } twice)
            throw new JsonException($"\"{RemoteConfigKeys.Rewards}\" lists place {twice.Key} more than once.");
    }

    // The server and the game both take the first entry of a code in its list, so another would pay nothing unseen.
    private static void CheckEachCodeOnce(string key, PromoCodeData[] promos)
    {
        if (promos.GroupBy(promo => promo.code).FirstOrDefault(code => code.Count() > 1) is { } twice)
            throw new JsonException($"\"{key}\" lists the code \"{twice.Key}\" more than once.");
    }

    private static bool IsPayable(PromoCodeData promo) =>
        promo is { code.Length: > 0, rewardType: "coins" or "gems", amount: >= 0 };

    private static void CheckSwitches(Dictionary<string, string> values)
    {
        foreach (string key in Switches)
        {
            if (values.TryGetValue(key, out string? text) && !bool.TryParse(text, out _))
                throw new JsonException($"\"{key}\" is \"{text}\", which is neither true nor false.");
        }
    }

    // Without it the game keeps the version that it assumes before its first fetch, which no game has. The game takes a part
    // that is no number for 0 and a lone number for a build, so such a version would let every game play.
    private static void CheckOldestVersionIsGiven(Dictionary<string, string> values)
    {
        if (!values.TryGetValue(RemoteConfigKeys.ActiveGameVersion, out string? version))
        {
            throw new JsonException($"\"{RemoteConfigKeys.ActiveGameVersion}\" is missing, so every game would be asked to "
                + "update. Give the oldest version that may play, such as \"1.0.0.0\".");
        }

        if (version.Split('.') is not { Length: > 1 } numbers || !numbers.All(IsNumber))
        {
            throw new JsonException($"\"{RemoteConfigKeys.ActiveGameVersion}\" is \"{version}\", which is no version such as "
                + "\"1.0.0.0\".");
        }
    }

    // As the game reads each part.
    private static bool IsNumber(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out _);

    // The league of a day is the last one listed that has begun, so one listed before a later start, or on the same day as the
    // next, would never be played, and the game's tables would show the leagues out of turn.
    private static void CheckOrder(LeaderBoardHistoryItem[] schedule)
    {
        DateTime? before = null;
        foreach (var league in schedule)
        {
            if (!LeagueIdentifier.TryParseScheduleDate(league.date, out var date))
                continue;
            if (date <= before)
            {
                throw new JsonException(
                    $"\"{RemoteConfigKeys.Leagues}\" lists \"{league.name}\" on {league.date} after a league that starts on that day "
                    + "or later, which would then never be played. List the leagues by their dates, each on a day of its own.");
            }

            before = date;
        }
    }

    private T[]? List<T>(string key, Func<T, bool> isValid)
    {
        if (!Values.TryGetValue(key, out string? text))
            return null;
        var items = text.Length == 0 ? [] : StrictJson.ParseExact<ItemList<T>>(text).Items;
        return items.All(item => item is not null && isValid(item))
            ? items
            : throw new JsonException($"An entry of \"{key}\" is not valid.");
    }

    private sealed record ItemList<T>(T[] Items);
}
