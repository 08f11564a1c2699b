/*
 * Lays out the settings pop-up in two columns and connects its controls. Build creates the
 * SettingCanvas first, since the support button is stored in it and the guide button calls it.
 * Option turns an OptionButton into a pressable row with a switch, built on the same Choice row
 * that holds the language picker. About shows the wordmark, the version and the links from
 * GameLinks.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The settings: the player's choices at the left, help and the game's pages at the right.</summary>
internal static class SettingsPopup
{
    public static GameObject Build()
    {
        var settings = new SettingCanvas();
        var choices = Column(
            12,
            Option(new OptionButtonMusic(), "settings.music", Glyphs.Music, Glyphs.MusicOff),
            Option(new OptionButtonSound(), "settings.sound", Glyphs.Sound, Glyphs.SoundOff),
            Choice(Glyph(Glyphs.Globe), "settings.language", LanguagePicker()),
            Row(
                12,
                settings.emailButton = TextButton("settings.support", Theme.Blue, glyph: Glyphs.Mail, textSize: 24).FillWidth(),
                TextButton("settings.guide", Theme.Blue, settings.OpenInstruction, Glyphs.Link, 24).FillWidth())
                .FillWidth().Margin(top: 4));
        return Popup(settings, "settings.title", Row(24, choices.Width(536), About().Width(360).FillHeight()));
    }

    private static Button Option(OptionButton option, string key, Glyphs on, Glyphs off)
    {
        // The values drive the switch below: 1 shows its on mark and 0 hides it.
        option.statusList = [new() { sprite = on.Art(), value = 1 }, new() { sprite = off.Art(), value = 0 }];
        option.showButtonTitle = true;
        // The pattern also fails while currStatus is null, so the mark is hidden until a status is
        // set.
        var state = SwitchLook(out var onMark).Size(80, 44).Showing(onMark, () => option.currStatus is { value: > 0 });
        // The image is stored in the option while the row is being built, before With attaches the
        // option to the button.
        return Pressable(key, Choice(option.tragetImage = Glyph(on), key, state)).FillWidth().With(option);
    }

    private static GameObject Choice(Image symbol, string key, SceneItem control) => Row(
        Stack(symbol).On(Skins.Capsule(Theme.Violet.Lighter(0.1f))).Size(52),
        Heading(key, 26).Aligned(Anchor.Left).FillWidth(),
        control).Padding(16, 0).On(Skins.Card()).FillWidth().Height(88);

    private static GameObject About()
    {
        var quiet = Theme.Sentence(18, Theme.Quiet);
        return Column(
            8,
            Emblem.Of(Picture("Art/Brand/wordmark").Size(312, 104).Floating(), 128),
            Row(6, Text("settings.version", quiet), Readout(quiet).With(new VersionText())),
            Title("settings.follow", 24).Margin(top: 16),
            SocialLinks(GameLinks.Current)).On(Skins.Well).Clipped();
    }

    /// <summary>
    /// Each button is handed to its page component and also carries that component. The addresses
    /// go through ServerAddress.Resolve, while the page id and user name are passed as they stand.
    /// </summary>
    private static GameObject SocialLinks(GameLinks links)
    {
        var socialPage = ServerAddress.Resolve(links.SocialPage);
        var social = new FacebookPage { facebookPageLink = socialPage, facebookPageID = links.SocialPageId };
        var news = new TwitterPage { webAddress = ServerAddress.Resolve(links.NewsProfiles), userName = links.NewsUser };
        var website = new WebPage { webPage = ServerAddress.Resolve(links.Website) };
        return Row(
            8,
            social.facebookButton = Tile(Icons.Social, "settings.social").With(social),
            news.twitterButton = Tile(Icons.Megaphone, "settings.news").With(news),
            website.webPageButton = Tile(Icons.Lantern, "settings.website").With(website));

        // Three tiles of 104 with two gaps of 8 take 328 of the column's 360.
        static Button Tile(Icons icon, string key) => IconButton(icon, key, size: 80).Width(104);
    }
}
