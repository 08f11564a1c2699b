namespace Orbtrail.Shell;

/// <summary>
/// Keeps a button that has just come in the place of the one clicked from taking the second click of a double click.
/// Only the pointer passes it by meanwhile: it keeps its look, and its keys work at once.
/// </summary>
public static class DoubleClicks
{
    public static void HoldForDoubleClick(this Component owner, Button button) => owner.StartRoutine(Hold(button));

    private static IEnumerator<Wait> Hold(Button button)
    {
        var group = button.Get<CanvasGroup>() ?? button.GameObject.Add(new CanvasGroup());
        group.BlocksPointer = false;
        yield return Wait.RealSeconds((float)InputField.DoubleClickSeconds);
        group.BlocksPointer = true;
    }
}
