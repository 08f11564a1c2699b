/*
 * Loads the developer scenes RequestTester and DatabaseTest and works them as a person would, by
 * filling fields and tapping buttons, then reads the texts they show. Every tap goes through
 * Press, which lets the replies arrive and the frames run before anything is checked. A scene must
 * be loaded before its buttons or the Panel property are used.
 */
using FirebaseExamples;
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Online;

namespace Orbtrail.Tests;

public sealed class OnlineDeveloperSceneTests : IDisposable
{
    private readonly Play game = Play.Online();

    /// <summary>
    /// Looked up at each use, because the panel exists only once DatabaseTest is loaded.
    /// </summary>
    private TestFirebaseAppStartup Panel => game.Find<TestFirebaseAppStartup>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("requests.blocking.ask", false)]
    [InlineData("requests.async.ask", true)]
    public void TheRequestTesterShowsHongKongsTimeOrWhatWentWrong(string button, bool isAsync)
    {
        game.Load("RequestTester");
        var result = game.All<RequestTester>().Single(tester => tester.isAsync == isAsync).result;

        Press(button);
        // The seconds are left open since the clock may move on. A dot does not match a line
        // break, so the second 2027 must stand in the second line.
        Assert.Matches(@"^2027-03-10T12:00:\d\d\n.*2027", result.Text);

        game.Server.Stop();
        Press(button);
        Assert.Contains("refused", result.Text);
    }

    [Fact]
    public void TheDatabasePanelFollowsEachSignInAndShowsTheLog()
    {
        game.Load("DatabaseTest");
        Assert.Equal("Please sign in", Panel.textUID.Text);

        SignUp();
        var uid = game.Server.Operator.UidOf("dev@example.com");
        Assert.Equal(uid, Panel.textUID.Text);
        Press("databaseTest.signOut");
        Assert.Equal("Please sign in", Panel.textUID.Text);
        Press("databaseTest.signIn");
        Assert.Equal(uid, Panel.textUID.Text);
        game.WaitUntil(() => Panel.console.text.Text.Contains("Login Done : True Message :  : [Log]"));

        Press("databaseTest.initSocial");
        Press("databaseTest.signInSocial");
        game.Fill("standIn.account", "Dev");
        Press("standIn.confirm");
        Assert.Equal(("Done", game.Uid), game.TopDialog);
    }

    [Fact]
    public void TheUploadNeedsTestRecordsAndTheOperatorsLeave()
    {
        // Uploads, then downloads again, and returns the count found in the local records. The
        // number thus comes from what the server kept: a refused upload yields 0, as does a
        // missing battleEnhancerCount.
        int Uploaded()
        {
            Press("databaseTest.upload");

            // The download waits for the answers to what its resets asked, and reports its last record as done.
            var finished = Finished();
            Press("databaseTest.download");
            game.WaitUntil(() => Finished() > finished);
            var items = game.Run(() => UserDataDictionary.Items.SaveRecursively());
            var counts = (Dictionary<string, object?>?)items.GetValueOrDefault("battleEnhancerCount");
            return (int)(counts?["test"] ?? 0);
        }

        // Entries of earlier downloads stay in the log, so a caller must take the count before it
        // presses and wait for it to grow.
        int Finished() => game.Log.Count(entry => entry.Message == "1");

        game.Load("DatabaseTest");
        SignUp();
        Assert.Equal(0, Uploaded());
        // Without test records the upload is not even sent. In the next step the records exist,
        // but the server's setting still keeps them out.
        Assert.DoesNotContain(game.Network.Sent(CloudRoutes.Database + "*"), request => request.Method == "PATCH");

        Press("databaseTest.makeRecords");
        Assert.Equal(0, Uploaded());

        game.Server.Operator.EditSettings(settings => settings.AllowRecordUploads = true);
        Assert.Equal(75839, Uploaded());
    }

    [Fact]
    public void TheConsoleDropsItsOldestTextWhenItIsFull()
    {
        game.Load("DatabaseTest");
        var console = Panel.console;
        // 6998 characters and the two of "\nb" make 7000, which still fits. The next entry finds
        // the text full, so only its last 3000 characters stay, 2998 letters and "\nb", before
        // "\nc" is added.
        console.text.Text = new string('a', 6998);

        console.log("b");
        Assert.Equal(7000, console.text.Text.Length);
        console.log("c");
        Assert.Equal(new string('a', 2998) + "\nb\nc", console.text.Text);
    }

    private void SignUp()
    {
        game.Fill("databaseTest.email", "dev@example.com");
        game.Fill("databaseTest.password", Play.Password);
        Press("databaseTest.signUp");
    }

    /// <summary>
    /// Waits for the replies first and runs two frames after them, so that the scene can show what
    /// arrived.
    /// </summary>
    private void Press(string button)
    {
        game.Tap(button);
        game.WaitForReplies();
        game.Frames(2);
    }
}
