/*
 * Tests the dialogs and the loading overlay of DialogManager in an otherwise empty game. Dialogs
 * are opened directly, then worked by clicks and taps as a player would, with game time run on
 * between the steps for them to open and close. The overlay tests cover requests to show or hide
 * it that arrive during a scene change or from another thread.
 */
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public sealed class DialogTests : IDisposable
{
    private readonly Play game = Play.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dialog_acts_once_however_often_it_is_clicked()
    {
        var purchases = 0;
        var dialog = DialogManager.ShowConfirmDialog("Buy", "Sure?", "Yes", "No", () => purchases++);
        game.Seconds(1);
        var button = Play.Centre(dialog.confirmButton);

        game.Click(button);
        // No wait separates the clicks, so this one comes before the dialog has had time to go.
        game.Click(Play.Centre(dialog.confirmButton));
        game.Seconds(1);

        Assert.Equal((1, false), (purchases, dialog.Exists()));
    }

    /// <summary>
    /// Lists the reachable buttons by name. A confirm dialog with an empty cancel label becomes a
    /// demand that can only be confirmed, and a blocker offers nothing.
    /// </summary>
    [Theory]
    [InlineData("notice", "DialogCancel CloseMark")]
    [InlineData("question", "DialogCancel DialogConfirm")]
    [InlineData("demand", "DialogConfirm")]
    [InlineData("blocker", "")]
    public void Each_kind_offers_its_own_ways_out(string kind, string buttons)
    {
        _ = kind switch
        {
            "notice" => DialogManager.Show("Title", "Message"),
            "question" => DialogManager.ShowConfirmDialog("Title", "Message", "Yes", "No"),
            "demand" => DialogManager.ShowConfirmDialog("Title", "Message", "Yes", ""),
            _ => DialogManager.ShowBlocker("Title", "Message"),
        };
        game.Seconds(1);

        Assert.Equal(
            buttons, string.Join(' ', game.All<Button>().Where(button => button.IsReachable).Select(button => button.Name)));
    }

    [Fact]
    public void Dialogs_stack_work_during_a_pause_and_block_the_playfield()
    {
        // The collider starts disabled; opening a dialog must enable it and closing the last one
        // disable it again.
        var blocker = new GameObject("Cube_dialog").Spawn().Add(new BoxCollider { Enabled = false });
        var acted = false;
        // With game time stopped, dialogs must still open and close, so they can't depend on
        // scaled time.
        Time.Scale = 0;
        DialogManager.Show("Older", "", "Close", () => acted = true);
        DialogManager.Show("Newer", "");
        Assert.True(blocker.Enabled);

        game.Dismiss();
        Assert.Equal("Older", game.TopDialog.Title);
        // The close mark ends the dialog without running the callback of its "Close" button, hence
        // acted stays false.
        game.Tap("CloseMark");
        game.Seconds(0.5f);

        Assert.Equal((0, false, false), (game.Dialogs.Count, acted, blocker.Enabled));
    }

    [Fact]
    public void The_overlay_of_a_request_that_ends_during_a_scene_change_comes_down_with_the_scene()
    {
        var change = SceneDirector.BeginLoad("Widgets");
        // The task is complete from the start, yet the overlay is still up three frames later
        // because the scene change is pending; activating the change takes it down.
        game.Run(() => DialogManager.ShowLoadingDuring(Task.CompletedTask));
        game.Frames(3);
        Assert.True(game.IsLoading);

        change.Activate();
        game.Frames(2);
        Assert.False(game.IsLoading);
    }

    [Fact]
    public void The_last_word_on_the_overlay_holds_from_any_thread()
    {
        MainThreadDispatcher.Init();
        var worker = new Thread(() =>
        {
            DialogManager.HideLoading();
            DialogManager.ShowLoading();
            DialogManager.ShowLoading();
        });
        worker.Start();
        // Waiting for the worker puts its three calls before the next frame, in a known order,
        // with showing as the last word.
        worker.Join();
        game.Frames(1);
        Assert.True(game.IsLoading);

        // One hide is enough after two shows: the overlay follows the latest call and doesn't
        // count them.
        DialogManager.HideLoading();
        game.Frames(1);
        Assert.False(game.IsLoading);
    }
}
