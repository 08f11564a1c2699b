/*
 * Plays social and Apple sign-ins through a running game, from the StandInSheet that asks for an
 * account name to the callback that reports the outcome. Open shows the loading overlay, starts
 * the provider's sign-in and leaves the callback's answer in report; SignInAs builds on it by
 * signing out first, confirming a name and waiting for that answer. The last test bypasses the
 * sheet by putting TokenlessClient in place of the social client, to reach the failures that come
 * before any account is asked for.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Online;
using Orbtrail.Services;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public sealed class StandInTests : IDisposable
{
    private readonly Play game = Play.Online();
    /// <summary>
    /// Null until the sign-in's callback has run. Open clears it, or SignInAs would take the
    /// previous sign-in's answer for the new one.
    /// </summary>
    private (bool Success, string? Message)? report;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANameLeadsToTheSameAccountEachTimeAndToAnotherAtTheOtherProvider()
    {
        var social = SignInAs(AuthProviders.Social, "Ada");
        var apple = SignInAs(AuthProviders.Apple, "Ada");
        // Checked while the Apple sign-in is the latest, so isFacebookAccount is expected to be
        // true for an Apple account too.
        Assert.Equal((FirebaseAuth.auth.CurrentUser!.Email, true), (GameUser.User.account, GameUser.User.isFacebookAccount));

        Assert.NotEqual(social, apple);
        // Case and surrounding spaces don't count: " ADA " must lead to the account that "Ada"
        // got.
        Assert.Equal(social, SignInAs(AuthProviders.Social, " ADA "));
    }

    [Theory]
    [InlineData(AuthProviders.Social)]
    [InlineData(AuthProviders.Apple)]
    public void HalfALetterInTheNameIsLeftOutRatherThanBreakingTheSignIn(string provider) =>
        Assert.Equal(SignInAs(provider, "Ada"), SignInAs(provider, "Ada\uD83D"));

    /// <summary>
    /// While the sheet is open, the social sign-in holds game time at scale 0 and the Apple one
    /// leaves it at 1. After cancelling it must be 1 in both cases.
    /// </summary>
    [Theory]
    [InlineData(AuthProviders.Social, 0, "FB Login Canceled")]
    [InlineData(AuthProviders.Apple, 1, "Apple Login Canceled")]
    public void TheSheetNeedsANameAndCanBeCancelled(string provider, float timeScale, string message)
    {
        Open(provider);
        Assert.Equal(timeScale, Time.Scale);
        // Blanks are no name, so Enter must not submit them and the confirm button stays out of
        // reach.
        game.Fill("standIn.account", "  ");
        game.Press(Key.Enter);
        Assert.False(game.CanTap("standIn.confirm"));

        game.Tap("standIn.cancel");
        Assert.Equal(((false, message), 1f), (report, Time.Scale));
        Assert.Empty(game.All<StandInSheet>());
        Assert.Empty(game.Network.Requests);
    }

    [Fact]
    public void EscapeCancelsTheSheetThoughTheOverlayWaitsBelowIt()
    {
        Open(AuthProviders.Social);
        game.Press(Key.Escape);
        game.Seconds(1);

        Assert.Equal((false, "FB Login Canceled"), report);
        Assert.Empty(game.All<StandInSheet>());
    }

    [Fact]
    public void ARefusalByTheBackEndReachesTheCaller()
    {
        game.ExpectError("SignInWithCredentialAsync encountered an error");
        game.Server.Operator.EditSettings(settings => settings.AllowStandIns = false);

        // SignInAs signs out before it tries, so the Uid compared here can't be left over from an
        // earlier account.
        Assert.Equal("", SignInAs(AuthProviders.Social, "Ada"));
        Assert.False(report!.Value.Success);
        Assert.Contains("stand-in", report.Value.Message);
    }

    /// <summary>
    /// The three ways to end without a token: an error text is appended to the message, an empty
    /// reply without an error is an unknown response, and a reply with content but a null
    /// AccessToken asks for a retry.
    /// </summary>
    [Theory]
    [InlineData("", "Offline", "FB Login Error Offline")]
    [InlineData("", "", "Facebook Login fail: Unknow response.")]
    [InlineData("granted", "", "Facebook Login fail, please retry.")]
    public void ASocialLoginWithoutATokenGoesNoFurther(string raw, string error, string message)
    {
        game.ExpectError("Facebook Login fail");
        Cloud.Social = new TokenlessClient(new SocialLoginResult(raw, Error: error));

        Assert.Equal((false, message), game.Report(FirebaseAuth.FacebookSigninOrSignup));
        Assert.False(GameUser.User.isFacebookAccount);
    }

    private void Open(string provider)
    {
        report = null;
        Action<Action<bool, string?>> signIn =
            provider == AuthProviders.Social ? FirebaseAuth.FacebookSigninOrSignup : FirebaseAuth.AppleSigninOrSignup;

        // The screens cover themselves while they wait, and the sheet must lie above that.
        game.Run(DialogManager.ShowLoading);
        game.Run(() => signIn((success, message) => report = (success, message)));
        game.Frames(2);
    }

    private string SignInAs(string provider, string name)
    {
        game.Run(FirebaseAuth.SignOut);
        Open(provider);
        game.Fill("standIn.account", name);
        game.Tap("standIn.confirm");
        // Waits for an answer of either kind, so a refused sign-in returns as well.
        game.WaitUntil(() => report != null);
        return game.Uid;
    }

    /// <summary>
    /// Answers LogIn at once, inside the call, with the result it was given, while AccessToken
    /// stays null. As it claims to be initialised, a call to Init fails the test.
    /// </summary>
    private sealed class TokenlessClient(SocialLoginResult result) : ISocialClient
    {
        public bool IsInitialized => true;

        public SocialAccessToken? AccessToken => null;

        public ShareDialogMode ShareDialogMode { get; set; }

        public void Init(Action? onInitialized, Action<bool>? onHideGame) => Assert.Fail("It is initialised already.");

        public void ActivateApp()
        {
        }

        public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onResult) => onResult(result);

        public void LogOut() => throw new NotSupportedException();
    }
}
