/*
 * Checks what the server keeps about a player apart from the games: the sign-up reward, the name
 * and flag, settings, push tokens, support messages and the request for a review. Most tests take
 * a player from Join; those about names use SignUp instead, which makes an account without a
 * player so that the test can send the name itself. Results are read back through the player's own
 * client or through Operator, so that a reply alone never counts as proof of what was stored.
 */
using System.Text.Json.Nodes;
using Orbtrail.Contract;
using Orbtrail.Server;
using static System.Net.HttpStatusCode;

namespace Orbtrail.Tests;

public sealed class ServerProfileTests : ServerTest
{
    [Fact]
    public async Task TheSignUpRewardIsGrantedOnceEvenBeforeThePlayerIsCreated()
    {
        // Only the account exists at this point. The reward is claimed before any player is
        // created.
        var ada = Stranger.As(
            await Stranger.Post<AuthReply>(CloudRoutes.SignUp, new { email = "ada@example.com", password = Password }));

        Assert.Equal(Economy.SignUpReward, await ada.Post<UserItems>(GameRoutes.SignUpReward));
        // The name is kept with its markup exactly as sent. The email in the request is ignored in
        // favour of the account's own.
        await Expect(
            OK, ada.Post(GameRoutes.Players, new { username = "<b>艾達</b>", email = "bob@example.com", userFlag = "HongKong" }));
        await Expect(Conflict, ada.Post(GameRoutes.Players, new { username = "Other", userFlag = "Chile" }));
        var afterUse = await ada.Post<UserItems>(GameRoutes.ConsumePowerUp + "arrows");

        Assert.Equal(Economy.SignUpReward with { arrows = Economy.SignUpReward.arrows - 1 }, afterUse);
        // A second claim answers with the current stock, one arrow fewer, and grants nothing.
        Assert.Equal(afterUse, await ada.Post<UserItems>(GameRoutes.SignUpReward));
        var expected = JsonNode.Parse("""
            { "musicEnabled": true, "soundEnabled": true,
              "userName": "<b>艾達</b>", "email": "ada@example.com", "selectedFlag": "HongKong" }
            """);
        // Compares the whole node, so an extra or missing setting fails too, while the order of
        // the fields doesn't matter.
        Assert.True(JsonNode.DeepEquals(expected, await ada.Read($"users/{ada.Uid}/settings")));
    }

    // Escaped, so that each case shows what it holds.
    [Theory]
    [InlineData("\u200B\u200B\u200B", false)]
    [InlineData("Ada\u200B", false)]
    [InlineData("\u202EadA", false)]
    [InlineData("A\u2066da\u2069", false)]
    [InlineData("Ad\u00ADa", false)]
    [InlineData("\u3164\u3164\u3164", false)]
    [InlineData("\u2800\u2800\u2800", false)]
    [InlineData("a\u0301\u0301\u0301", false)]
    [InlineData("ab\uFE0F", false)]
    [InlineData("Ada\u034F", false)]
    [InlineData("Ada\u17B4", false)]
    [InlineData("Ada\u180B", false)]
    [InlineData("Ada\u2065", false)]
    [InlineData("Ada\uFFF0", false)]
    [InlineData("Ada\U000E0002", false)]
    [InlineData("Ada\u00A0Lee", false)]
    [InlineData("Ada  Lee", false)]
    [InlineData(" Ada", false)]
    [InlineData("Ada\n", false)]
    [InlineData("Ada Lee", true)]
    [InlineData("李小龍", true)]
    [InlineData("👍🏽ab", true)]
    [InlineData("Zoe\u0308", true)]
    public async Task ANameShowsThreeVisibleCharactersAndNothingHidden(string escaped, bool fit)
    {
        string name = System.Text.RegularExpressions.Regex.Unescape(escaped);
        var ada = await SignUp("ada@example.com");

        // What counts is what a reader sees: a thumb with a skin tone is one character, and so is
        // a letter with three marks on it. Hidden characters, outer spaces, doubled spaces and
        // no-break spaces are refused even when three visible letters are there.
        await Expect(fit ? OK : BadRequest, ada.Post(GameRoutes.Players, new { username = name, userFlag = "Chile" }));

        // Normalize composes a letter and its mark into one character where it can. A refused name
        // leaves the player without any.
        Assert.Equal(fit ? name.Normalize() : "", Stored(ada).UserName);
    }

    [Fact]
    public async Task NamesThatLookAlikeAreStoredAlike()
    {
        var (ada, bob) = (await SignUp("ada@example.com"), await SignUp("bob@example.com"));
        await Expect(OK, ada.Post(GameRoutes.Players, new { username = "Zoë", userFlag = "Chile" }));
        // The same name with the last letter sent as an e and a separate mark. Both requests
        // succeed, so a name may belong to more than one player.
        await Expect(OK, bob.Post(GameRoutes.Players, new { username = "Zoe\u0308", userFlag = "Chile" }));

        Assert.Equal(Stored(ada).UserName, Stored(bob).UserName);
    }

    [Fact]
    public async Task SettingsTakeOnlyWhatTheGameSends()
    {
        var ada = Join("ada");
        await Expect(OK, ada.Post(GameRoutes.Settings, new { musicEnabled = false }));
        await Expect(OK, ada.Post(GameRoutes.Settings, new { language = "ChineseTraditional" }));
        await Expect(OK, ada.Post(GameRoutes.Settings, new { tutorial = "1.0.0" }));
        // Among these are an empty request, a value of the wrong kind, an unknown field beside a
        // valid one and a key that tries to climb out of the settings.
        object[] refused =
        [
            new { }, new { userName = "Queen" }, new { soundEnabled = "maybe" }, new { secondEmail = "Ada <ada@example.com>" },
            new { soundEnabled = false, coins = 5 }, new Dictionary<string, int> { ["../items/coins"] = 5 },
        ];
        foreach (object fields in refused)
            await Expect(BadRequest, ada.Post(GameRoutes.Settings, fields));

        var settings = (await ada.Read($"users/{ada.Uid}/settings"))!;
        // Sound is still on although one refused request held a valid soundEnabled: a request is
        // taken whole or not at all.
        Assert.Equal((false, true), ((bool)settings["musicEnabled"]!, (bool)settings["soundEnabled"]!));
        Assert.Equal(("ChineseTraditional", "1.0.0"), ($"{settings["language"]}", $"{settings["tutorial"]}"));
    }

    [Fact]
    public async Task SupportMessagesAndPushTokensReachTheOperator()
    {
        // Would break any SQL statement that it was pasted into, so it has to arrive unchanged.
        const string Subject = "'); DROP TABLE players; --";
        var ada = Join("ada");
        string token = (await ada.Post<PushTokenReply>(CloudRoutes.PushToken)).token;
        Assert.Equal(token, (await ada.Post<PushTokenReply>(CloudRoutes.PushToken)).token);
        // A token belongs to the device: the same player on another one gets a different token.
        Assert.NotEqual(token, (await (ada with { DeviceId = "other" }).Post<PushTokenReply>(CloudRoutes.PushToken)).token);

        await ada.Post(GameRoutes.Tokens, new { token });
        await ada.Post(GameRoutes.Messages, new { email = "me@example.com", subject = Subject, message = "a\nb" });

        // Only the token sent to Tokens is listed. The one handed to the other device was never
        // registered.
        Assert.Equal([new PushRegistration(ada.Uid, ada.DeviceId, token)], Operator.PushTokens);
        // The address is the one typed into the message, not that of the account.
        Assert.Equal([new SupportMessage(ada.Uid, "me@example.com", Subject, "a\nb")], Operator.SupportMessages);
    }

    [Fact]
    public async Task APlayerIsAskedForAReviewOnceAfterEnoughWins()
    {
        Operator.EditSettings(settings => settings.ReviewAfterWins = 2);
        var ada = Join("ada");
        // The third case is past the limit but must answer false, because the second has already
        // asked.
        foreach (var (wins, asked) in new[] { (1, false), (2, true), (3, false) })
        {
            Operator.EditPlayer(ada.Uid, player => player.Wins = wins);
            Assert.Equal(asked, (await ada.Post<ReviewPopupStatus>(GameRoutes.ReviewPopup)).showReviewPopup);
        }
    }

    private async Task<ApiClient> SignUp(string email) =>
        Stranger.As(await Stranger.Post<AuthReply>(CloudRoutes.SignUp, new { email, password = Password }));
}
