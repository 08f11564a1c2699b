/*
 * Sends removals and combos under the chain's gameId without holding up the match; the answer
 * arrives later in Follow, which either ends the match or passes the score on. Only combos hand
 * over a callback, so a plain removal leaves the combo labels as they are.
 */
namespace Orbtrail.Match;

/// <summary>Tells the game server of a league match's removals, and shows what it answers. In a level it does nothing.</summary>
internal sealed class LeagueReporter(MainStart chain)
{
    private const float RewardScaleSeconds = 0.3f;
    private const float RewardHoldSeconds = 2;

    private Tween? reward;

    public void ReportRemoval(SKColor color, int count, string scoreType) => Report(Hex(color), count, scoreType, null);

    /// <param name="color">The colour that met, or null when the combo removed a run.</param>
    public void ReportCombo(SKColor? color) =>
        Report(color is { } met ? Hex(met) : ScoreTypes.Multicolor, 1, ScoreTypes.Combo, ShowCombos);

    /// <summary>
    /// Alpha is dropped, so opaque red becomes FF0000.
    /// </summary>
    private static string Hex(SKColor color) => $"{color.Red:X2}{color.Green:X2}{color.Blue:X2}";

    private void Report(string color, int count, string scoreType, Action<SurvivalScoreResult>? show)
    {
        if (!CharactersListController.isLeague)
            return;

        GameAPI.ScoreSurvival(chain.gameId, color, count, scoreType, chain.ballsGenerated, reply => Follow(reply, show)).Forget();
    }

    private void Follow(SurvivalScoreResult? reply, Action<SurvivalScoreResult>? show)
    {
        // The chain may be gone by the time the answer arrives, so this comes before any use of
        // it.
        if (reply == null || !chain.Exists())
            return;

        if (reply.gameFinished)
        {
            chain.gameTimer?.EndGame();
            chain.GetOnce.BeginLoss();
            return;
        }

        chain.scoreReceiver?.StartReceiving(reply.score);
        show?.Invoke(reply);
    }

    private void ShowCombos(SurvivalScoreResult reply)
    {
        // The count is capped at the target: 7 combos of 5 read 5/5.
        chain.comboScoreText?.Text = $"{Math.Min(reply.combos, reply.nextLevelCombos)}/{reply.nextLevelCombos}";
        if (chain.comboRewardText is not { } label || reply.reward <= 0)
            return;

        label.Text = $"+{reply.reward}";
        label.GameObject.SetActive(true);
        // The sequence lasts 2.6 seconds. If a new reward came within that time, the old one's
        // closing shrink would hide it too early.
        reward?.Kill();
        reward = new Sequence(label)
            .Append(label.ScaleTo(1, RewardScaleSeconds))
            .Pause(RewardHoldSeconds)
            .Append(label.ScaleTo(0, RewardScaleSeconds));
    }
}
