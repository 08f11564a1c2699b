/*
 * Builds one page around a single TestFirebaseAppStartup: account and record controls on the left,
 * the log on the right. The section builders store the controls they make in the panel's fields,
 * and the panel is attached to the page last, when those fields are filled. Most buttons get no
 * action here, because they are only handed to the panel.
 */
using FirebaseExamples;
using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>Signs in, downloads and uploads records, and shows the live log.</summary>
internal static class DatabaseTestScene
{
    public static void Register(Catalog catalog) => catalog.AddScene("DatabaseTest", () => [Build()]);

    private static GameObject Build()
    {
        var panel = new TestFirebaseAppStartup();
        var controls = Column(12, Account(panel), Records(panel)).Width(480).FillHeight();
        return Page("databaseTest.title", Row(controls, Console(panel)).Fill()).With(panel);
    }

    /// <summary>
    /// Each assignment inside the arguments does two jobs: it stores the control in the panel and
    /// passes the same object on to the layout. A control added without the assignment would be
    /// visible but unknown to the panel.
    /// </summary>
    private static GameObject Account(TestFirebaseAppStartup panel) => Section(
        "databaseTest.account",
        Row(8, Icon(Icons.Account, 36), panel.textUID = Readout(Theme.Sentence(20)).Aligned(Anchor.Left).FillWidth()).FillWidth(),
        panel.email = Field("databaseTest.email", Glyphs.Mail),
        panel.password = PasswordField("databaseTest.password"),
        Tools(
            panel.btnLoginUsernamePassword = Tool("databaseTest.signIn", color: Theme.Amber),
            panel.btnLoginRegnamePassword = Tool("databaseTest.signUp", color: Theme.Green),
            panel.btnLogout = Tool("databaseTest.signOut", color: Theme.Red)),
        Tools(
            panel.btnInitFacebook = Tool("databaseTest.initSocial"),
            panel.btnLoginFacebook = Tool("databaseTest.signInSocial")));

    /// <summary>
    /// The button for making records is the exception: it carries its own action and is not stored
    /// in the panel.
    /// </summary>
    private static GameObject Records(TestFirebaseAppStartup panel) => Section(
        "databaseTest.records",
        Tools(
            panel.btnDownload = Tool("databaseTest.download"),
            Tool("databaseTest.makeRecords", FirebaseDB_Editor.Init),
            panel.btnUpload = Tool("databaseTest.upload", color: Theme.Red)),
        Hint("databaseTest.uploadHint", 16).Aligned(Anchor.Left)).Height(184);

    private static GameObject Console(TestFirebaseAppStartup panel)
    {
        panel.console = new ConsoleOutput { text = Readout(Theme.Sentence(16, Theme.Quiet)).Wrapping().Aligned(Anchor.TopLeft) };
        // ScrollsToNewest requires a ScrollView, so it is attached to the scroll itself and not to
        // the stack inside it.
        var scroll = Scroll(Stack(panel.console.text)).Fill().With(panel.console, new ScrollsToNewest());
        var status = Row(
            panel.textStatus = Readout(Theme.Sentence(16)),
            panel.textStatusDetails = Readout(Theme.Sentence(16, Theme.Quiet)));
        return Section("databaseTest.console", scroll, status.Floating().At(Anchor.TopRight));
    }

    private static GameObject Tools(params IEnumerable<Button> buttons) =>
        Row(8, buttons.Select(button => button.FillWidth())).FillWidth();

    /// <summary>Goes to a list's end whenever its length changes.</summary>
    private sealed class ScrollsToNewest : Component
    {
        /// <summary>
        /// The range last seen; it starts at 0, so a list that does not overflow yet causes no
        /// jump.
        /// </summary>
        private float range;

        protected override void OnFrame()
        {
            var view = Require<ScrollView>();
            // Acts only on a change, which leaves the reader free to scroll back between new
            // lines. If the range grows from 300 to 340, the offset becomes 340 once and the
            // following frames do nothing; a shrinking range moves the offset as well.
            if (view.Range != range)
                view.Offset = range = view.Range;
        }
    }
}
