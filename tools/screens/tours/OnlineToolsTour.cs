using Orbtrail.Online;

namespace Orbtrail.Screens;

internal sealed class OnlineToolsTour : ITour
{
    public void Walk(Studio studio)
    {
        using var game = Play.Online(studio.Options);
        game.Load("RequestTester");
        game.Tap("requests.async.ask");
        studio.Shoot(game, "request-tester");

        game.Load("DatabaseTest");
        game.Fill("databaseTest.email", Play.EmailOf("Wren"));
        game.Fill("databaseTest.password", Play.Password);
        game.Tap("databaseTest.signUp");
        // Sign-up has to be answered before the download is asked for, or the two requests could
        // overlap.
        game.WaitForReplies();
        game.Tap("databaseTest.download");
        studio.Shoot(game, "database-test", settleSeconds: 1.5f);

        game.Run(() => FirebaseAuth.FacebookSigninOrSignup(null));
        studio.Shoot(game, "stand-in-social");
        game.Tap("standIn.cancel");

        game.Run(() => FirebaseAuth.AppleSigninOrSignup(null));
        game.Fill("standIn.account", "Wren");
        studio.Shoot(game, "stand-in-apple");
    }
}
