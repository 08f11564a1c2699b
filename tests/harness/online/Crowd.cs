using Orbtrail.Contract;
using Orbtrail.Server;

namespace Orbtrail.Harness;

/// <summary>Other players, to fill a back end's boards and leagues.</summary>
public static class Crowd
{
    /// <summary>Names that test a row: the widest there can be, Chinese, and markup.</summary>
    public static readonly string[] AwkwardNames =
        [new('W', 20), "提著燈籠上山的小小魔法師與他的七位好朋友", "<b>Big</b><size=99>"];

    private static readonly string[] names = ["Juniper", "Marlow", "Tansy", "Orrin", "Pip", "Saffron", "Corvin", "Wren", "Ilse"];
    private static readonly Flag[] countries = [Flag.Australia, Flag.Fiji, Flag.NewZealand, Flag.Japan, Flag.Brazil];

    /// <summary>The name of the player at that index of a crowd; the fourth to sixth have the awkward ones.</summary>
    public static string NameOf(int index) =>
        AwkwardNames.ElementAtOrDefault(index - 3) ?? (index < 3 ? names[index] : $"{names[index % names.Length]}{index}");

    /// <summary>Makes players, the most experienced first. Three in five live in Oceania, unless all share a country.</summary>
    public static IReadOnlyList<string> AddCrowd(this TestServer server, int count, Flag? country = null) =>
        server.Operator.CreatePlayers(Enumerable.Range(0, count).Select(index => new NewPlayer(NameOf(index))
        {
            Country = country ?? countries[index % countries.Length],
            Xp = 90_000 / (index + 1),
        }));

    /// <summary>Enters the players in the current league, the first with <paramref name="best"/>, the rest 100 apart.</summary>
    public static void EnterLeague(this TestServer server, IEnumerable<string> uids, int best)
    {
        foreach (var (index, uid) in uids.Index())
            server.Operator.EnterLeagueScore(uid, best - (100 * index));
    }

    public static void EndLeagueDay(this TestServer server) => server.Clock.Advance(TimeSpan.FromDays(1));
}
