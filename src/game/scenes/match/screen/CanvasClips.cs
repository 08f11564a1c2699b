using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The clips of the match screen: a veil for a pause, and a curtain for each way out.</summary>
internal static class CanvasClips
{
    public static ClipPlayer Create()
    {
        CanvasGroup? veil = null;
        return new ClipPlayer
        {
            Clips =
            {
                [InGame.PauseClip] = canvas => FadeVeil(canvas, 1),
                [InGame.ContinueClip] = canvas => FadeVeil(canvas, 0),
                [InGame.ResetClip] = canvas => DrawCurtain(canvas, Theme.Night),
                [InGame.ResetLoseClip] = canvas => DrawCurtain(canvas, Theme.Night.Blend(Theme.Red, 0.12f)),
                [InGame.NextWinClip] = canvas => DrawCurtain(canvas, Theme.NightRaised),
            },
        };

        Tween FadeVeil(GameObject canvas, float alpha) =>
            (veil ??= HangVeil(canvas)).FadeTo(alpha, InGame.PauseClipSeconds).Unscaled();
    }

    /// <summary>It lets the pointer through, so that the button that lifts it stays in reach.</summary>
    private static CanvasGroup HangVeil(GameObject canvas)
    {
        var title = Title("pause.title", 72).At(Anchor.BottomRight, -128, -112);
        var veil = Stack(Veil(Theme.Night.Faded(0.4f)), title).Fill();
        canvas.Holding(veil);
        return veil.Add(new CanvasGroup { Alpha = 0, BlocksPointer = false });
    }

    private static Tween DrawCurtain(GameObject canvas, SKColor color)
    {
        var curtain = Veil(color);
        curtain.Alpha = 0;
        canvas.Holding(curtain);
        return curtain.FadeTo(1, InGame.LeaveClipSeconds);
    }
}
