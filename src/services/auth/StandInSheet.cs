using Orbtrail.Contract;
using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>Asks for an account name in place of another provider's login. It answers once, with null if cancelled.</summary>
public sealed class StandInSheet : Component
{
    public InputField accountField = null!;
    public Button confirmButton = null!;
    public Button cancelButton = null!;

    private string provider = "";
    private Action<StandInIdentity?>? onAnswer;

    private bool HasName => !string.IsNullOrWhiteSpace(accountField.Text);

    public static string TemplatePath(string provider) => $"StandIns/{provider}";

    internal static void Ask(string provider, Action<StandInIdentity?> onAnswer)
    {
        var sheet = Resources.Instantiate<StandInSheet>(TemplatePath(provider));
        (sheet.provider, sheet.onAnswer) = (provider, onAnswer);
    }

    protected override void OnCreate()
    {
        accountField.Submitted += Confirm;
        confirmButton.Clicked += Confirm;
        cancelButton.Clicked += Cancel;
        StartRoutine(HoldButtons());
    }

    protected override void OnStart() => accountField.Focus();

    protected override void OnFrame() => confirmButton.Interactable = HasName;

    // Whoever asked is waiting, also when a scene change takes the sheet away.
    protected override void OnDestroy()
    {
        if (!App.Stopping.IsCancellationRequested)
            Cancel();
    }

    // For as long as a double click lasts once the sheet is up: its second click would otherwise land on whichever button lies
    // where the player clicked, and answer for them. Only the pointer passes them by meanwhile: they keep their look, and
    // Escape and Enter work at once.
    private IEnumerator<Wait> HoldButtons()
    {
        CanvasGroup[] groups = [.. new[] { confirmButton, cancelButton }.Select(button =>
            button.Get<CanvasGroup>() ?? button.GameObject.Add(new CanvasGroup()))];
        Array.ForEach(groups, group => group.BlocksPointer = false);
        yield return Wait.RealSeconds((float)InputField.DoubleClickSeconds);
        Array.ForEach(groups, group => group.BlocksPointer = true);
    }

    private void Confirm()
    {
        if (HasName)
            Answer(new StandInIdentity(provider, accountField.Text));
    }

    private void Cancel() => Answer(null);

    private void Answer(StandInIdentity? identity)
    {
        var answer = onAnswer;
        onAnswer = null;
        GameObject.Destroy();
        answer?.Invoke(identity);
    }
}
