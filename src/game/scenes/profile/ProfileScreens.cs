/*
 * Builds the player's card for the main menu and the support form. Both create their component
 * first, store the widgets in its fields while laying them out, and attach or pass it on at the
 * end. The card is built directly by the menu scene, whereas the form is registered in the catalog
 * as a template.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The look of the profile panel and of the support form.</summary>
internal static class ProfileScreens
{
    private const int SubjectLimit = 120;

    /// <summary>
    /// The method itself is passed, not a finished form, so registering builds nothing.
    /// </summary>
    public static void Register(Catalog catalog) => catalog.AddTemplate("DynamicUI/ContactSupportCanvas", Support);

    /// <summary>The player's card: their rank badge on its left end, and the logout button on its right.</summary>
    public static UserPanel ProfileCard()
    {
        var profile = new UserPanel();
        // The parentheses make the field take the label itself, before the alignment and width are
        // applied for the row.
        var name = Row(8, profile.flag = Picture().Size(32, 24), (profile.nameTxt = Number(26)).Aligned(Anchor.Left).FillWidth());
        // The rank's name is read through a function, with the rank's own name as the text key, so
        // it does not depend on UserPanel to fill it in.
        var rank = Number(16).With(new LiveText(() => LanguageManager.GetText($"{RankingCollection.GetCurrentRank()}")));
        var title = Stack(rank).Padding(10, 0).Size(104, 24).On(Skins.Glass).Floating().At(Anchor.BottomLeft, -4, 12);
        var figures = Row(
            4,
            Icon(Icons.Xp, 28),
            profile.xp = Readout(Theme.Display(19, Theme.Blue.Lighter(0.6f))).Aligned(Anchor.Left).FillWidth(),
            Icon(Icons.Trophy, 28),
            profile.highScoreTxt = Readout(Theme.Display(19, Theme.Brass)).Aligned(Anchor.Left).Width(72));
        var plate = Row(
            8,
            Column(2, name.FillWidth().Height(34), figures.FillWidth()).FillWidth(),
            profile.logoutButton = RoundButton(Glyphs.SignOut, color: Theme.Violet, size: 48));
        // The plate starts at 48, the middle of the 96-unit badge, and its padding of 56 brings
        // the content to 104, which is 8 units clear of the badge. The badge and its title come
        // later, so they cover the plate.
        return Stack(
            plate.Padding(new Insets(56, 0, 12, 0)).On(Skins.Glass).FillWidth().Height(80).Margin(left: 48),
            profile.rankImage = Picture().Size(96).At(Anchor.Left),
            title).Named("Profile").Size(392, 96).Add(profile);
    }

    private static GameObject Support()
    {
        var form = new ContactSupportCanvas();
        var fields = Column(
            form.emailInputField = Field("support.email", Glyphs.Mail),
            form.subjectInputField = Field("support.subject", Glyphs.Question),
            form.messageInputField = TextArea("support.message", 216),
            form.sendButton = MainButton("support.send", glyph: Glyphs.Send).Width(256));
        // The limit can only be set here, after the column above has created the field.
        form.subjectInputField.CharacterLimit = SubjectLimit;
        var lifebuoy = Emblem.Of(Icon(Icons.Support, 144), 208);
        var greeting = Column(8, lifebuoy, Title("support.heading", 30), Hint("support.hint", 20))
            .Padding(16, 0).Width(288).FillHeight().On(Skins.Well).Clipped();
        // The greeting's 288, the gap of 24 and the fields' 560 make a content width of 872.
        return Popup(form, "support.title", Row(24, greeting, fields.Width(560)));
    }
}
