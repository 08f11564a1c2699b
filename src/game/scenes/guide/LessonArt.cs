/*
 * Draws the framed pictures that go with the lessons. Playing shows a running demo with its
 * captions, while Bonuses, PowerUps and League arrange icons and text over a region's backdrop.
 * Framed brings them all to the size of a demo and lays the rim on top. The backdrops and the
 * demo's own ground are clipped by ClipToFrame to the same corner radius the rim is stroked with.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The lessons' illustrations, all of one size.</summary>
internal static class LessonArt
{
    private const float Corner = 20;

    private static readonly Skin rim =
        new((canvas, box) => Skins.Stroke(canvas, box, Corner, 4, Theme.Brass, Theme.Brass.Darker(0.4f))) { Bleed = 4 };

    public static GameObject Playing(Demo demo)
    {
        var captions = Stack().Floating().At(Anchor.TopLeft, 12, 12);
        foreach (var (_, key) in demo.Captions)
        {
            // The captions lie in one place, each shown only while the demo's current key equals
            // its own, so two captions with the same key would appear together.
            var caption = Stack(Heading(key, 22)).Padding(18, 0).Height(40).On(Skins.Glass).At(Anchor.Left);
            captions.Holding(caption).Showing(caption, () => demo.Caption == key);
        }

        return Framed(demo.Ground, Stack().Fill().With(demo), captions);
    }

    /// <summary>The twelve marks as they ride on orbs. The three that harm stand last, in red.</summary>
    public static GameObject Bonuses()
    {
        // Except takes these out of the enum's order and Concat puts them back at the end.
        BonusKind[] harmful = [BonusKind.FastBalls, BonusKind.RotationLocked, BonusKind.ScoreReduce];
        var kinds = Enum.GetValues<BonusKind>().Except(harmful).Concat(harmful);
        return Framed(Scenery("tide"), Grid(3, 8, kinds.Select(Bonus)));

        GameObject Bonus(BonusKind kind, int place)
        {
            // place / 3 is the row in a grid of three columns, so each row starts one colour
            // further on: places 0, 3, 6 and 9 give 0, 4, 8 and 12 before the remainder wraps
            // them.
            var orb = OrbArt.RollingFrames(OrbArt.Colors[(place + (place / 3)) % OrbArt.Colors.Count])[0];
            var marked = Stack(Picture(orb).Fill(), Picture($"Art/Bonuses/{kind}").Size(46)).Size(58).Bobbing(2, place * 0.17f);
            var color = harmful.Contains(kind) ? Theme.Red.Blend(Theme.Plum, 0.55f) : (SKColor?)null;
            return Entry(marked, Heading($"bonus.{kind}", 19), Body($"guide.bonus.{kind}", 14), gap: 8)
                .On(Skins.Card(color)).Size(200, 88);
        }
    }

    public static GameObject PowerUps()
    {
        var energy = Row(0, Enumerable.Range(0, 3).Select(place => Icon(Icons.Energy, 56).Bobbing(3, place * 0.2f)));
        // The energy card is 604 wide to line up with the grid above it: two cards of 296 and a
        // gap of 12.
        return Framed(Scenery("ember"), Column(
            12,
            Grid(2, 12, PowerUp(Icons.Potion, "potions", 0), PowerUp(Icons.Iceberg, "icebergs", 0.25f),
                PowerUp(Icons.Fireball, "fireballs", 0.5f), PowerUp(Icons.Arrows, "arrows", 0.75f)),
            Entry(energy, Title("guide.energy", 26), Body("guide.energy.text", 17))
                .On(Skins.Card(Theme.Blue.Darker(0.35f))).Size(604, 104)));

        static GameObject PowerUp(Icons icon, string name, float phase) =>
            Entry(Icon(icon, 80).Bobbing(3, phase), Heading($"shop.{name}", 24), Body($"shop.{name}.description", 16))
                .On(Skins.Card()).Size(296, 118);
    }

    public static GameObject League()
    {
        var podium = Row(
            8,
            Step(CharacterID.DAZA, Icons.MedalSilver, 2, height: 96),
            Step(CharacterID.ZIVIDO, Icons.MedalGold, 1, height: 136),
            Step(CharacterID.BRUMLOK, Icons.MedalBronze, 3, height: 80));
        var trophy = Emblem.Of(Icon(Icons.Trophy, 88).Bobbing(), 136).At(Anchor.Top, y: -8);
        return Framed(Scenery("arena"), Stack(trophy, podium.At(Anchor.Bottom, y: 12)).Fill().Clipped());

        // The place also sets the delay of the greeting: 0.25 for first, 0.5 for second, 0.75 for
        // third.
        static GameObject Step(CharacterID id, Icons medal, int place, float height) => Column(
            -10,
            Stack(TitleArt.Mage(id, 160, greetAfter: 0.25f * place)),
            Stack(Icon(medal, 64), Number(22, $"{place}").At(Anchor.Centre, y: -2))
                .On(Skins.Face(place == 1 ? Theme.Amber : Theme.Violet)).Size(160, height + 12)).At(Anchor.Bottom);
    }

    /// <summary>
    /// The clip stays on the canvas, so this must be called before the painting it is meant to cut.
    /// </summary>
    public static void ClipToFrame(SKCanvas canvas, SKRect box)
    {
        using var frame = new SKRoundRect(box, Corner);
        canvas.ClipRoundRect(frame, antialias: true);
    }

    private static GameObject Entry(SceneItem picture, Label name, Label effect, float gap = 12) =>
        Row(gap, picture, Column(0, name.Aligned(Anchor.Left), effect.Aligned(Anchor.Left)).FillWidth()).Padding(gap, 0);

    private static Skin Scenery(string region) => Skins.Kept(region, 0, static (canvas, box, region) =>
    {
        ClipToFrame(canvas, box);
        Skins.Covering(Sprite.Load($"Art/Backdrops/{region}")).Paint(canvas, box);
    });

    private static GameObject Framed(Sprite ground, params IEnumerable<SceneItem?> content) =>
        Stack([.. content, Picture(rim).Fill()]).On(ground).Size(Demo.Width, Demo.Height);
}
