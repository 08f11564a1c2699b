/*
 * Lays the score at the top left and the bonus row at the top of one canvas, and hands their texts
 * to the components that use them. A level with a GameTime gets league read-outs, which go to its
 * chains; otherwise one score text goes to the thrower. SetOfLines must be filled beforehand,
 * since its first chain goes to InGame and an empty array would throw.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>Builds the match screen: the read-outs above the playfield.</summary>
internal static class MatchCanvas
{
    public static GameObject Build(LevelPlan level, ControlOfPl thrower, BonuseCenter bonuses)
    {
        var flow = new InGame
        {
            mainStart = thrower.SetOfLines[0],
            ScoreFor2Stars = level.File.ScoreFor2Stars,
            ScoreFor3Stars = level.File.ScoreFor3Stars,
        };
        var score = level.File.GameTime is { } seconds ? LeagueReadouts(thrower.SetOfLines, seconds) : LevelScore(thrower);
        return ScreenCanvas("Canvas", Stage(score.At(Anchor.TopLeft, 24, 14), BonusRow(bonuses).At(Anchor.Top, 0, 10))).With(flow);
    }

    private static GameObject LevelScore(ControlOfPl thrower) => Stack(thrower.UIViewScore = Number(34, "Score: 0"));

    private static GameObject LeagueReadouts(MainStart[] chains, int seconds)
    {
        var (points, time, combos, reward) = (Number(34, "0"), Number(34), Number(24), Number(24).Hidden());
        var counter = points.GameObject.Add(new ScoreReceiver { points = points });
        var timer = time.GameObject.Hidden().Add(new GameTimer { gameTime = seconds, timerText = time });
        // The chains receive the same objects, so a match with two tracks still has one count and
        // one clock.
        foreach (var chain in chains)
            (chain.scoreReceiver, chain.gameTimer, chain.comboScoreText, chain.comboRewardText) = (counter, timer, combos, reward);
        return Row(32, points, time, combos, reward);
    }

    private static GameObject BonusRow(BonuseCenter bonuses)
    {
        var label = new ActiveBonus { picture = Picture().Size(52), bonusText = Number(18).At(Anchor.Bottom) };
        bonuses.bonusesDisplayer = new BonusesDisplayer { labelTemplate = label, labelXoffset = 56 };
        // The stack holds both the label and the parts it refers to, and is hidden because it
        // serves as the template.
        return Stack(Stack(label.picture, label.bonusText).With(label).Hidden()).With(bonuses.bonusesDisplayer);
    }
}
