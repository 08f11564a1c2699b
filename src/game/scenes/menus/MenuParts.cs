using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>What the menu scenes share.</summary>
internal static class MenuParts
{
    /// <summary>The distance of controls from the window's edges.</summary>
    public const float Edge = 24;

    private static readonly Skin dusk = new((canvas, box) =>
        Skins.Fill(canvas, box, 0, Theme.Night.Faded(0.9f), Theme.Night.Faded(0)));

    private static readonly Skin stretchedGlow = new((canvas, box) => Sprite.Load("Art/Effects/glow").Paint(canvas, box));

    /// <summary>Darkens the top of the backdrop, so that the header stands out.</summary>
    public static Image Dusk() => Picture(dusk).FillWidth().Height(136).At(Anchor.Top);

    /// <summary>The way back and the scene's name on the left, the balances on the right.</summary>
    public static GameObject Header(string titleKey, string previousScene, params IEnumerable<SceneItem?> more)
    {
        var back = RoundButton(Glyphs.Back, size: 64).With(new ButtonToScene { nextScene = previousScene });
        return Row([back, Title(titleKey, 40), Spacer(), Row(24, [Counters.Of(Currency.COINS), Counters.Of(Currency.GEMS), .. more])])
            .Padding(Edge, 16).FillWidth().At(Anchor.Top).With(new BackKey { Button = back });
    }

    /// <summary>The player's character, standing in a pool of shadow.</summary>
    public static GameObject Hero(float size)
    {
        var hero = new MenuHero { place = Stack().Fill().Add(new InitCharacter()) };
        return Stack(Shadow(size * 0.8f).At(Anchor.Bottom, y: size * 0.02f), hero.place).Size(size).With(hero);
    }

    public static Image Halo(SKColor color, float size) => Picture("Art/Effects/glow").Size(size).Tinted(color).Floating();

    /// <summary>Makes the item spring up when its scene opens.</summary>
    public static T Arriving<T>(this T item, float delay = 0) where T : SceneItem =>
        item.With(new CharacterPopup { delay = delay, interval = 0.35f, ease = Ease.OutBack });

    private static Image Shadow(float width) => Picture(stretchedGlow).Size(width, width / 5).Tinted(Theme.Night.Darker(0.5f));
}
