using static Orbtrail.Scenes.Props;

namespace Orbtrail.Scenes;

/// <summary>What floats up from removed orbs: their scores, and the name of a collected bonus.</summary>
internal static class Popups
{
    /// <summary>In orbs from the track. Neighbours take the rows in turn, so that they drift past one another.</summary>
    private static readonly float[] scoreRows = [0.75f, 1.3f, 1.85f];
    private const float BonusRow = 2.6f;

    public static void ForScores(ControlOfPl thrower)
    {
        var awards = new Dictionary<Sprite, AwardLook>();
        thrower.Sprite_OneBall = Award(thrower.Score_OneBall, 32);
        thrower.Sprite_MoreThree = Award(thrower.Score_MoreThree, 36);
        thrower.Sprite_Bonuse = Award(thrower.Score_Bonuse, 32);
        thrower.Sprite_Combo = Award(thrower.Score_Combo, 66);

        // A combo's award stays in the gap that it has made.
        var shown = 0;
        thrower.ExampleScore = Template(
            Depth.Popup,
            picture => picture == thrower.Sprite_Combo ? 0 : scoreRows[shown++ % scoreRows.Length],
            (picture, colour) => awards.TryGetValue(picture, out var look) ? look.In(colour) : picture);

        Sprite Award(int score, float size)
        {
            var look = new AwardLook($"+{score}", size);
            awards[look.Plain] = look;
            return look.Plain;
        }
    }

    public static void ForBonuses(BonuseCenter bonuses)
    {
        bonuses.TextOfBonuse = [.. Enum.GetNames<BonusKind>().Select(Name)];
        bonuses.BonusePack = Template(Depth.Popup + 1, _ => BonusRow);

        static TextSprite Name(string kind) => new(LanguageManager.GetText($"bonus.{kind}"), Theme.Golden(60));
    }

    private static ScoreInBall Template(int order, Func<Sprite, float> distanceOf, Func<Sprite, SKColor, Sprite>? inColour = null)
    {
        var renderer = new PopupRenderer { Order = order, distanceOf = distanceOf, inColour = inColour ?? ((picture, _) => picture) };
        var picture = new GameObject("Picture", Clip(ScoreInBall.Clip, PopOut, opens: true)).Add(renderer);
        return new GameObject("Popup").Holding(picture).Hidden().Add(new ScoreInBall { ThisChild = picture });
    }

    /// <summary>
    /// An award in the theme's outlined numbers, whose lower half takes the colour of the orbs that earned it. The dark
    /// outline keeps it readable on any backdrop, where a tinted picture would melt into a backdrop of its own colour.
    /// </summary>
    private sealed class AwardLook(string text, float size)
    {
        private readonly Dictionary<SKColor, Sprite> coloured = [];

        public Sprite Plain { get; } = new TextSprite(text, Theme.Display(size));

        public Sprite In(SKColor colour)
        {
            if (colour == SKColors.White)
                return Plain;
            if (!coloured.TryGetValue(colour, out var sprite))
                coloured[colour] = sprite = new TextSprite(text, Theme.Display(size) with { BottomColor = colour.Lighter(0.25f) });
            return sprite;
        }
    }

    private static Tween PopOut(GameObject item)
    {
        var picture = item.Require<PopupRenderer>();
        return Tween.Run(item, 0.3f, time =>
        {
            picture.progress = Ease.OutCubic.At(time);
            item.Transform.LocalScale = new Vector2(float.Lerp(0.4f, 1, Ease.OutBack.At(time)));
        }).Eased(Ease.Linear);
    }
}
