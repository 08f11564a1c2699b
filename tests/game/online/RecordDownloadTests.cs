/*
 * Checks that a player's records outlive both sides: two games run one after the other against a
 * shared TestServer, which restarts before the first game ends.
 */
using Orbtrail.Data;
using Orbtrail.Online;

namespace Orbtrail.Tests;

public class RecordDownloadTests
{
    [Fact]
    public void APlayerSeesTheSameRecordsAfterBothSidesRestart()
    {
        using var server = new TestServer();
        using (Play.SignedIn(options: new() { Server = server }, prepare: player => player.Coins = 4321))
            server.Restart();

        using var game = Play.Online(new() { Server = server });
        game.SignIn("Ada");
        // Signing in is not enough; the flag turns true only with the download.
        Assert.False(game.Run(() => FirebaseAuth.successfullyLoggedIn));
        game.Download();

        Assert.True(game.Run(() => FirebaseAuth.successfullyLoggedIn));
        Assert.Equal(("Ada", 4321), game.Run(() => (UserDataDictionary.Settings.UserName, UserDataDictionary.Items.Coins)));
    }
}
