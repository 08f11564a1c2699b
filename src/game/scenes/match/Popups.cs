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
        thrower.Sprite_OneBall = Award(thrower.Score_OneBall, 32);
        thrower.Sprite_MoreThree = Award(thrower.Score_MoreThree, 36);
        thrower.Sprite_Bonuse = Award(thrower.Score_Bonuse, 32);
        thrower.Sprite_Combo = Award(thrower.Score_Combo, 66);

        // A combo's award stays in the gap that it has made.
        var shown = 0;
        thrower.ExampleScore =
            Template(Depth.Popup, picture => picture == thrower.Sprite_Combo ? 0 : scoreRows[shown++ % scoreRows.Length]);

        static TextSprite Award(int score, float size) => new($"+{score}", Theme.Display(size, SKColors.White));
    }

    public static void ForBonuses(BonuseCenter bonuses)
    {
        bonuses.TextOfBonuse = [.. Enum.GetNames<BonusKind>().Select(Name)];
        bonuses.BonusePack = Template(Depth.Popup + 1, _ => BonusRow);

        static TextSprite Name(string kind) => new(LanguageManager.GetText($"bonus.{kind}"), Theme.Golden(60));
    }

    private static ScoreInBall Template(int order, Func<Sprite, float> distanceOf)
    {
        var picture = new GameObject("Picture", Clip(ScoreInBall.Clip, PopOut, opens: true))
            .Add(new PopupRenderer { Order = order, distanceOf = distanceOf });
        return new GameObject("Popup").Holding(picture).Hidden().Add(new ScoreInBall { ThisChild = picture });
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
