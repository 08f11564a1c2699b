/*
 * Runs the monkey with fixed seeds, then shows that the checks it relies on do raise a
 * PlayException when something is wrong.
 */
using Orbtrail.Shell;

namespace Orbtrail.Tests;

/// <summary>A short run of the monkey. "./test.sh bench monkey" is the long one.</summary>
public class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheMonkeyBreaksNothing(int seed)
    {
        var report = Monkey.Run(seed, frames: 4000);

        // The fault is passed as the message, so a failing run prints it in full.
        Assert.True(report.Fault == null, report.Fault);
        // A run without a single audit would find no fault either, so this shows that the checks
        // took place.
        Assert.NotEqual(0, report.Audits);
    }

    [Fact]
    public void ItWouldNoticeAnExceptionThatTheDispatcherCatches()
    {
        using var game = Play.Empty();
        using var swallowed = new SwallowedExceptions();
        game.ExpectError("Lost");
        MainThreadDispatcher.Invoke(() => throw new InvalidOperationException("Lost"));
        // The action is only queued by Invoke. The frames let the dispatcher run it and catch its
        // exception, which Check then raises.
        game.Frames(2);

        Assert.Contains("Lost", Assert.Throws<PlayException>(swallowed.Check).Message);
    }

    [Fact]
    public void ItWouldNoticeAnOverlayThatStays()
    {
        using var game = AccountSteps.AtSignIn();
        // Nothing closes this loading overlay, so GoHome must give up instead of reaching the
        // menu.
        game.Run(DialogManager.ShowLoading);

        Assert.Contains("No way on", Assert.Throws<PlayException>(game.GoHome).Message);
    }
}
