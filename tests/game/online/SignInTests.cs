/*
 * Checks FirebaseAuth from sign-up to sign-out, with its failures, cancellation, reset mail and
 * token expiry, and the dependency check that runs before the back end can be used. Each operation
 * reports through a callback, which Play.Report turns into a pair of success and message. Errors
 * that a test provokes are announced with ExpectError beforehand. The Faults list also feeds
 * theories of other test classes.
 */
using Microsoft.Extensions.Time.Testing;
using Orbtrail.Contract;
using Orbtrail.Online;

namespace Orbtrail.Tests;

public sealed class SignInTests : IDisposable
{
    private const string Email = "ada@example.com";

    private readonly Play game = Play.Online();

    /// <summary>
    /// Takes in every value of the enum, so a new Fault adds a case to each theory that uses the
    /// list.
    /// </summary>
    public static TheoryData<Fault> Faults => [.. Enum.GetValues<Fault>()];

    public void Dispose() => game.Dispose();

    [Fact]
    public void APlayerSignsUpOutAndInAgainWithoutASecretInTheLog()
    {
        Assert.Equal((true, null), game.Report(done => FirebaseAuth.CreateUser(Email, Play.Password, "Ada", done)));
        var uid = game.Uid;
        game.Download();
        game.Run(FirebaseAuth.SignOut);
        Assert.Equal("", game.Uid);

        game.ExpectError("SignInWithCredentialAsync encountered an error");
        var (success, message) = game.Report(done => FirebaseAuth.Signin(Email, "wrong-one", done));
        Assert.False(success);
        // The message must be one line that mentions the password and ends in a single line break.
        Assert.Matches(@"^[^\r\n]*password[^\r\n]*\r\n$", message);

        game.SignIn("Ada");
        Assert.True(game.Logged($"User signed in successfully: Ada ({uid})"));
        Assert.False(game.Run(() => FirebaseAuth.successfullyLoggedIn));
        // Read after the second sign-in, so the token looked for in the log is the one now in use.
        Assert.False(game.Logged(Play.Password) || game.Logged(game.Await(() => FirebaseAuth.auth.CurrentUser!.GetToken(false))));
    }

    // The back end ends an identity token an hour after it gave it, by its own clock, whatever the device's clock says meanwhile.
    [Fact]
    public void TheBoardsStillReadAnHourAfterTheDevicesClockWasPutBack()
    {
        var device = new FakeTimeProvider(new PlayOptions().Clock.GetUtcNow());
        using var player = Play.Online(new PlayOptions { DeviceClock = device });
        player.SignUp("Ada");

        device.AdjustTime(device.GetUtcNow().AddHours(-1));
        // 61 frames of 60 seconds are 61 minutes of play. To a clock put back by an hour only one
        // minute has gone by since the sign-up, but the server counts 61 and the token has ended.
        // The board can be read only if the game does not rely on the device's clock for the
        // token's age.
        player.Frames(61, length: 60);
        player.Server.Clock.Advance(TimeSpan.FromMinutes(61));
        player.Server.Operator.EditPlayer(player.Uid, records => records.Xp = 1234);

        var board = player.Await(() => FirebaseDB_Leaderboards.GetLeaderboardFromServer(default, 0));
        Assert.Equal(1234, Assert.Single(board.data).score);
    }

    [Fact]
    public void AnAccountWhoseNamingFailsIsReportedAsAFailureAndStays()
    {
        // Only the profile request fails, so the account already exists when its naming goes
        // wrong. The report is a failure, yet the player stays signed in.
        game.Network.Fail(CloudRoutes.Profile, Fault.ServerError);

        Assert.False(game.Report(done => FirebaseAuth.CreateUser(Email, Play.Password, "Ada", done)).Success);
        Assert.Equal(game.Server.Operator.UidOf(Email), game.Uid);
    }

    [Fact]
    public void TheResetMailLandsInTheOutbox()
    {
        game.SignUp("Ada");

        Assert.Equal((true, null), game.Report(done => FirebaseAuth.SendPasswordResetEmail(Email, done)));
        Assert.Contains(Email, File.ReadAllText(Directory.GetFiles(game.Server.Operator.OutboxDirectory).Single()));
    }

    [Fact]
    public void SigningOutCancelsASignInThatIsUnderWay()
    {
        game.SignUp("Ada");
        game.ExpectError("SignInWithCredentialAsync was canceled.");

        // Both calls are made in one go, so the sign-out comes while the sign-in still waits for
        // its answer.
        Assert.Equal((false, "Task canceled"), game.Report(done =>
        {
            FirebaseAuth.Signin(Email, Play.Password, done);
            FirebaseAuth.SignOut();
        }));
        Assert.Equal("", game.Uid);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenServiceSignsNobodyIn(Fault fault)
    {
        game.ExpectError("SignInWithCredentialAsync encountered an error");
        game.Network.Fail(TestNetwork.EveryRoute, fault);

        // A message must be longer than two characters, the length of the line break that ends it,
        // so a report without any text fails.
        Assert.All(
            [
                game.Report(done => FirebaseAuth.CreateUser(Email, Play.Password, "Ada", done)),
                game.Report(done => FirebaseAuth.Signin(Email, Play.Password, done)),
                game.Report(done => FirebaseAuth.SendPasswordResetEmail(Email, done)),
            ],
            report => Assert.True(report is (false, { Length: > 2 })));
        Assert.Equal("", game.Uid);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDependencyCheckWaitsAWhileForTheBackEnd(bool comesUp)
    {
        const string GaveUp = "Could not resolve all Firebase dependencies";
        game.ExpectError(GaveUp);
        game.Server.Stop();
        System.Collections.Concurrent.ConcurrentQueue<bool> reports = [];
        game.Run(() => FirebaseDependence.Check(reports.Enqueue));
        // Three seconds without the back end must bring no report yet: the check is still trying.
        game.Seconds(3);
        Assert.Empty(reports);

        if (comesUp)
            game.Server.Start();
        // After eleven seconds in all the check has either found the back end or given up. It must
        // have reported exactly once, and the error may be logged only in the second case.
        game.Seconds(8);
        Assert.Equal([comesUp], reports);
        Assert.Equal(!comesUp, game.Logged(GaveUp));
    }
}
