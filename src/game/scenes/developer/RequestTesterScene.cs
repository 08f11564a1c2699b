/*
 * Shows two cards side by side that differ in the tester's isAsync flag. Each card has its own
 * RequestTester and result label, so an answer appears only in the card that asked.
 */
using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>Asks the time service through the HTTP library, in each of its two ways.</summary>
internal static class RequestTesterScene
{
    public static void Register(Catalog catalog) => catalog.AddScene("RequestTester", () => [Build()]);

    private static GameObject Build() => Page(
        "requests.title",
        Body("requests.about"),
        Row(Way("requests.blocking", Icons.Hourglass, isAsync: false), Way("requests.async", Icons.Mail, isAsync: true)).Fill());

    /// <summary>
    /// The key is also a prefix: "requests.async" leads to "requests.async.about" and
    /// "requests.async.ask".
    /// </summary>
    private static GameObject Way(string key, Icons icon, bool isAsync)
    {
        var tester = new RequestTester { isAsync = isAsync, result = Readout(Theme.Sentence(26)).Wrapping() };
        // Stays visible as long as the result is an empty string, so any text, an error included,
        // replaces it.
        var idle = Hint("requests.idle", 22);
        return Section(
            key,
            Row(Icon(icon, 72), Hint($"{key}.about", 20).Aligned(Anchor.Left).FillWidth()).FillWidth(),
            Stack(tester.result, idle).Showing(idle, () => tester.result.Text == "").Padding(24).On(Skins.Card()).Fill(),
            TextButton($"{key}.ask", isAsync ? Theme.Amber : Theme.Blue, glyph: Glyphs.Clock)
                .With(tester).FillWidth().Margin(top: 8, bottom: 4));
    }
}
