using System.Text.Json;

namespace Orbtrail.Server;

/// <summary>The game server's switches, from <c>operator-settings.json</c> in the data folder.</summary>
public sealed class OperatorSettings
{
    /// <summary>A game whose major and minor numbers are lower is blocked.</summary>
    public string MinVersion { get; set; } = "1.0";

    /// <summary>Whether tutorial and instructions use the new layout.</summary>
    public bool NewTutorial { get; set; } = true;

    /// <summary>After how many won levels and league matches a player is asked, once, for a review; 0 for never.</summary>
    public int ReviewAfterWins { get; set; } = 10;

    public bool LeagueEnabled { get; set; } = true;

    /// <summary>The name of the league that starts every day while the remote configuration has no "Leagues".</summary>
    public string DailyLeagueName { get; set; } = "Daily";

    /// <summary>How many of an ended league's players are drawn for the bonus prize.</summary>
    public int BonusWinners { get; set; } = 2;

    public int BonusPrizeCents { get; set; } = 100;
    public int MinCashOutCents { get; set; } = 1000;
    public GrabCharmEvent GrabCharms { get; set; } = new();

    /// <summary>Addresses that replace the back end's own "giveaway", "tutorial" and "instructions" pages.</summary>
    public Dictionary<string, string> InfoUrls { get; set; } = [];

    /// <summary>Where players reach the back end, for the links in its mails; empty on one machine.</summary>
    public string PublicAddress { get; set; } = "";

    /// <summary>Switch off when a proxy brings other machines to a back end on loopback.</summary>
    public bool AllowStandIns { get; set; } = true;

    /// <summary>Lets players overwrite their own records, balances included. For the database test scene only.</summary>
    public bool AllowRecordUploads { get; set; }

    internal static string Defaults => new OperatorSettings().ToJson();

    /// <exception cref="JsonException">The text isn't the settings, or a value can't be meant as it stands.</exception>
    internal static OperatorSettings Parse(string text)
    {
        var settings = StrictJson.ParseExact<OperatorSettings>(text);
        if (settings is not { BonusWinners: >= 0, BonusPrizeCents: >= 0, MinCashOutCents: >= 0 })
            throw new JsonException("A count or an amount is negative.");

        // The game reads only the first two numbers, and takes a version that has fewer as no limit at all.
        if (settings.MinVersion.Length > 0 && !Version.TryParse(settings.MinVersion, out _))
            throw new JsonException($"\"minVersion\" is \"{settings.MinVersion}\", which is no version such as \"1.0\".");

        // The game would count down to an opening that never comes.
        if (settings.GrabCharms is { OpensAt: { } opens, ClosesAt: { } closes } && closes <= opens)
            throw new JsonException($"\"grabCharms\" closes at {closes:O}, before it opens at {opens:O}.");
        if (settings.PublicAddress.Length > 0 && !IsWebAddress(settings.PublicAddress))
            throw new JsonException($"\"publicAddress\" is \"{settings.PublicAddress}\", which is no http or https address.");
        foreach (var (page, address) in settings.InfoUrls)
        {
            if (!Information.PagesByType.ContainsKey(page))
            {
                throw new JsonException(
                    $"\"infoUrls\" names \"{page}\", which is none of {string.Join(", ", Information.PagesByType.Keys)}.");
            }

            if (!IsWebAddress(address))
                throw new JsonException($"The address of \"{page}\" in \"infoUrls\" is no http or https address.");
        }

        return settings;
    }

    internal string ToJson() => JsonSerializer.Serialize(this, ContractJson.Content);

    // The game opens it in a browser, and a mail shows it as a link.
    private static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
}
