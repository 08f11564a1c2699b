/*
 * Lists the callback operations of GameAPI as data, so that one test can run the same check over
 * all rows. Each Row holds the start of the expected request, the texts expected for a failure and
 * for an empty reply, and the call itself. Row.Play runs the call with a new Caller, whose methods
 * serve as the callbacks and as a log listener. They all write to one list, and joining it gives a
 * text such as "failure warning False" that shows what happened and in which order.
 */
using Orbtrail.Online;

namespace Orbtrail.Tests;

/// <summary>Every operation of the game server that takes callbacks, with what it must do when things go wrong.</summary>
internal static class OperationTable
{
    /// <summary>
    /// The three failure texts hold just the callbacks and warnings, without the final result,
    /// while the texts for an empty reply further down include it.
    /// </summary>
    public const string Warning = "warning";
    /// <summary>
    /// The order of the words matters: here the failure callback runs before the warning is logged,
    /// and in WarningFirst after it.
    /// </summary>
    public const string CallbackFirst = "failure warning";
    public const string WarningFirst = "warning failure";

    private const string GameId = "0123456789abcdef";
    /// <summary>
    /// The operation ignores the body, so an empty reply is still a success. ReadsReply compares
    /// with this very text, so changing it in a row also changes that row's class.
    /// </summary>
    private const string NotRead = "success True";
    /// <summary>
    /// The callback runs with null and the operation still returns true.
    /// </summary>
    private const string Null = "null True";
    /// <summary>
    /// The operation returns true but leaves the callback out, so the result is all that is heard.
    /// </summary>
    private const string Skip = "True";
    /// <summary>
    /// The name of the exception that leaves the operation. No result follows it, because the call
    /// never returned one.
    /// </summary>
    private const string Error = "InvalidDataException";

    /// <summary>
    /// A request is written as its path, a space and the start of its body, in escaped form:
    /// "a&amp;b" appears as "a%26b". The text may stop early, as after "requestId=", whose value is
    /// left open. Paths are not unique keys: SignUpReward and GetBalances share one and differ in
    /// how they take an empty reply, the first skipping its callback and the second passing null.
    /// </summary>
    public static readonly Row[] Rows =
    [
        new("/infoUrl type=giveaway&lang=en", CallbackFirst, Error, c => GameAPI.GetInfoURL("giveaway", "en", c.Got, c.Failed)),
        new("/infoVersion ", CallbackFirst, Error, c => GameAPI.GetInfoVersion(c.Got, c.Failed)),
        new("/version ", Warning, Null, c => GameAPI.GetMinAppVersion(c.Got)),
        new("/players/reviewPopup ", Warning, Null, c => GameAPI.GetReviewPopupStatus(c.Got)),
        new("/players/ username=Bo&userFlag=Peru&password=p", Warning, NotRead,
            c => GameAPI.CreateUser("Bo", null, "Peru", "p", c.Done)),
        new("/players/settings tutorial=1.0", WarningFirst, NotRead,
            c => GameAPI.UpdateSettings("tutorial", "1.0", c.Done, c.Failed)),
        new("/players/deviceid deviceId=d", Warning, NotRead, c => GameAPI.UpdateDeviceId("d", c.Done)),
        new("/messages email=e&subject=s&message=a%26b", CallbackFirst, NotRead,
            c => GameAPI.SendSupportMessage("e", "s", "a&b", c.Done, c.Failed)),
        new("/events/league ", CallbackFirst, Null, c => GameAPI.GetEventStatus("league", c.Got, c.Failed)),
        new("/rewards/signup ", Warning, Skip, c => GameAPI.SignUpReward(c.Got)),
        new("/rewards/signup ", Warning, Null, c => GameAPI.GetBalances(c.Got)),
        new("/rewards/ads ", Warning, Skip, c => GameAPI.AdsReward(c.Got, "")),
        new("/rewards/promo/X ", Warning, Skip, c => GameAPI.PromoRewards("X", c.Got)),
        new("/players/powerups/arrows ", Warning, Null, c => GameAPI.ConsumePowerUps("arrows", c.Got)),
        new("/purchases/powerups/arrows ", CallbackFirst, Error,
            c => GameAPI.PurchasePowerUps("arrows", "gems", c.Got, c.Failed)),
        new("/purchases/characters/DAZA ", CallbackFirst, Error,
            c => GameAPI.PurchaseCharacter("DAZA", "COINS", c.Got, c.Failed)),
        new("/lotteryCards/inventory ", WarningFirst, Null, c => GameAPI.GetInventory(c.Got, c.Failed)),
        new("/grabCharms/inventory ", WarningFirst, Null, c => GameAPI.GetGrabCharmsInventory(c.Got, c.Failed)),
        new("/lotteryCards ", WarningFirst, Null, c => GameAPI.ScratchCard(c.Got, c.Failed)),
        new("/grabCharms ", WarningFirst, Null, c => GameAPI.UseCharm(c.Got, c.Failed)),
        new("/grabCharms/info ", WarningFirst, "failure False", c => GameAPI.GrabCharmInfo(c.Got, c.Failed)),
        new("/wallet/info ", CallbackFirst, Null, c => GameAPI.GetWalletInfo(c.Got, c.Failed)),
        new("/wallet/redeem type=2", CallbackFirst, Null, c => GameAPI.RedeemBalance(2, c.Got, c.Failed)),
        new("/practises level=3", CallbackFirst, Skip, c => GameAPI.StartPractise(3, c.Got, c.Failed)),
        new("/practises/finish score=90", Warning, Skip, c => GameAPI.FinishPractise(90, c.Got)),
        new("/survivals ", CallbackFirst, Skip, c => GameAPI.StartSurvival(c.Got, c.Failed)),
        new($"/survivals/score gameId={GameId}&requestId=", Warning, Null,
            c => GameAPI.ScoreSurvival(GameId, "FF0000", 3, "default", 9, c.Got)),
        new($"/survivals/finish gameId={GameId}&rank=Druid&skullsCount=2", CallbackFirst, Null,
            c => GameAPI.FinishSurvival(GameId, 2, "Druid", c.Got, c.Failed)),
        new("/players/league ", Warning, NotRead, c => GameAPI.UpdateCurrentUserLeague(c.Done)),
        new("/players/randomLeague leagueName=L", Warning, Error, c => GameAPI.GetLeagueRandomWinners("L", c.Got)),
    ];

    /// <summary>How the request begins, what a failure and an empty reply are heard as, and the call.</summary>
    public sealed record Row(string Request, string OnFailure, string OnEmpty, Func<Caller, Task<bool>> Call)
    {
        public bool ReadsReply => OnEmpty != NotRead;

        /// <summary>
        /// Everything that a caller hears of the operation, in order, ending with its result. What the game asks after an
        /// earlier failure, to take the server's balances again, is over before it starts.
        /// </summary>
        public string Play(Play game)
        {
            game.WaitForReplies();
            return Hear(game);
        }

        /// <summary>
        /// Listens to the log from before the call until after it, so that warnings and callbacks
        /// fall into one list in their true order. The result is added last, since the text is
        /// built only when the awaited call has ended. An InvalidDataException is written down in
        /// its place; any other exception passes through and fails the test.
        /// </summary>
        private string Hear(Play game) => game.Await(async () =>
        {
            var caller = new Caller();
            Log.MessageReceived += caller.Logged;
            try
            {
                caller.Hear($"{await Call(caller)}");
            }
            catch (InvalidDataException failure)
            {
                caller.Hear(failure.GetType().Name);
            }

            Log.MessageReceived -= caller.Logged;
            return string.Join(' ', caller.Heard);
        });
    }

    /// <summary>
    /// Collects what one run of an operation reports. A new one is needed for each run, because
    /// Heard is never emptied.
    /// </summary>
    public sealed class Caller
    {
        public List<string> Heard { get; } = [];

        public void Done() => Hear("success");

        /// <summary>
        /// A value type never equals null here, so a reply of 0 or false still counts as "success".
        /// Null references and empty nullables are heard as "null".
        /// </summary>
        public void Got<T>(T value) => Hear(value == null ? "null" : "success");

        public void Failed() => Hear("failure");

        /// <summary>
        /// Errors and ordinary entries are left out; a row describes warnings alone.
        /// </summary>
        public void Logged(LogEntry entry)
        {
            if (entry.Type == LogType.Warning)
                Hear(Warning);
        }

        /// <summary>
        /// Callbacks must arrive on the main thread. One that does not gets a longer text, which no
        /// longer matches the row, so the comparison fails and names the cause.
        /// </summary>
        public void Hear(string what) => Heard.Add(App.IsMainThread ? what : $"{what} off the main thread");
    }
}
