/*
 * Registers one sheet for each of the two login providers, both built by Sheet and differing in
 * title and icon. A StandInSheet component receives the account field and the cancel and confirm
 * buttons, and decides what they do. Nothing but an account name of up to 40 characters is asked
 * for.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The sheets that take the place of the social network's and Apple's own login screens.</summary>
internal static class SignInStandIns
{
    private const int LongestName = 40;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(StandInSheet.TemplatePath(AuthProviders.Social), () => Sheet("standIn.social", Icons.Social));
        catalog.AddTemplate(StandInSheet.TemplatePath(AuthProviders.Apple), () => Sheet("standIn.apple", Icons.Account));
    }

    private static GameObject Sheet(string titleKey, Icons icon)
    {
        var sheet = new StandInSheet { accountField = Field("standIn.account", Glyphs.User) };
        sheet.accountField.CharacterLimit = LongestName;
        var panel = TitledPanel(
            Title(titleKey),
            Row(20, Icon(icon, 88), Notice().FillWidth()).Padding(20, 16).On(Skins.Card()).FillWidth(),
            sheet.accountField,
            Hint("standIn.warning"),
            Row(
                sheet.cancelButton = SecondButton("standIn.cancel").MinSize(208),
                sheet.confirmButton = MainButton("standIn.confirm").MinSize(208)));
        // The back key is tied to the cancel button, so leaving that way counts as cancelling. The
        // shade comes before the panel so that it lies behind it.
        return Layer("StandInSheet", Layers.StandIn, Shade(), panel.Width(672).Margin(top: 28))
            .With(sheet, new BackKey { Button = sheet.cancelButton });
    }

    private static GameObject Notice() => Column(
        4,
        Text("standIn.mark", Theme.Display(26, Theme.Brass)).Aligned(Anchor.Left),
        Body("standIn.explanation", 20).Aligned(Anchor.Left));
}
