using System.Text.Json;
using System.Text.Json.Nodes;
using Orbtrail.Contract;

namespace Orbtrail.Harness;

/// <summary>Sits in the network, and drops, delays and garbles a share of the replies.</summary>
internal sealed class Gremlin
{
    /// <summary>Longer than the game waits, so some requests take effect although they seem to have failed.</summary>
    private const float LongestDelaySeconds = 12;

    private static readonly string[] wrongValues =
        ["null", "-1", "0", "2147483647", "1e99", "0.5", "true", "\"\"", "\"{0}<b>\"", "[]", "[null]", "{}"];

    private readonly TestNetwork network;
    private readonly Dice dice;

    public Gremlin(TestNetwork network, Dice dice)
    {
        (this.network, this.dice) = (network, dice);
        network.Departing += Meddle;
    }

    /// <summary>How many requests it meddles with, from 0 to 1.</summary>
    public double Share { get; set; }

    /// <summary>It only holds replies up, and never so long that the game gives up on them.</summary>
    public bool IsGentle { get; set; }

    public int Misdeeds { get; private set; }

    public void Rest()
    {
        Share = 0;
        network.Restore();
    }

    private void Meddle(SentRequest request)
    {
        var route = request.Route;
        network.Restore(route);

        // Nearly every request follows a token refresh, whose failure would keep it from being sent at all.
        if (dice.NextDouble() >= (route == CloudRoutes.Refresh ? Share / 8 : Share))
            return;

        Misdeeds++;
        if (IsGentle)
        {
            network.Delay(route, dice.Between(0, 2));
            return;
        }

        dice.Do(
            (4, () => network.Fail(route, dice.Pick(Enum.GetValues<Fault>()))),
            (3, () => network.Delay(route, dice.Between(0, 2))),
            (2, () => network.Delay(route, dice.Between(2, LongestDelaySeconds))),
            (1, () => network.Garble(route, body => body[..dice.Next(body.Length)])),
            (1, () => network.Garble(route, _ => dice.Pick(wrongValues))),
            (2, () => network.Garble(route, body => Spoil(body, share: 0, _ => wrongValues))),
            (8, () => network.Garble(route, body => Spoil(body, dice.NextDouble(), ExtremesOfTheSameKind))));
    }

    /// <summary>Replaces or removes one member of a JSON body, and that share of the others.</summary>
    private string Spoil(string body, double share, Func<JsonNode?, string[]> replacements)
    {
        if (Parse(body) is not { } root || Members(root).ToList() is not { Count: > 0 } members)
            return body;

        foreach (var (owner, name) in members.Where(_ => dice.NextDouble() < share).Append(dice.Pick(members)))
        {
            if (dice.OneIn(8))
                owner.Remove(name);
            else
                owner[name] = JsonNode.Parse(dice.Pick(replacements(owner[name])));
        }

        return root.ToJsonString();
    }

    /// <summary>These get past the parser, and so reach the game's own code.</summary>
    private static string[] ExtremesOfTheSameKind(JsonNode? value) => value?.GetValueKind() switch
    {
        JsonValueKind.Number => ["-1", "0", "99", "2147483647", "-2147483648"],
        JsonValueKind.String => ["null", "\"\"", "\"{0}<b>\"", "\"../\\n提\"", "\"9999-12-31\""],
        JsonValueKind.True or JsonValueKind.False => ["true", "false"],
        JsonValueKind.Array => ["null", "[]", "[null]", "[{}]"],
        _ => ["null", "{}"],
    };

    private static JsonNode? Parse(string body)
    {
        try
        {
            return JsonNode.Parse(body);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static IEnumerable<(JsonObject Owner, string Name)> Members(JsonNode? node) => node switch
    {
        JsonObject owner => owner.SelectMany(member => Members(member.Value).Prepend((owner, member.Key))),
        JsonArray list => list.SelectMany(Members),
        _ => [],
    };
}
