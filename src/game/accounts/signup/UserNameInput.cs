namespace Orbtrail.Accounts;

/// <summary>The wizard's first step: the name that other players will see.</summary>
public sealed class UserNameInput : CheckedForm
{
    private const int ShortestName = PlayerName.MinLength;
    private const int LongestName = PlayerName.MaxLength;

    public InputField userNameInput = null!;
    public Image errorIcon = null!;

    public void CheckForError(string text)
    {
        var fault = FaultOf(text);
        nextButton.Interactable = fault == null;
        if (fault != null)
        {
            MarkWrong(errorIcon, userNameInput, fault);
            return;
        }

        errorText.Text = "";
        MarkRight(errorIcon);
        GameUser.User.username = PlayerName.Normalize(text);
    }

    protected override void OnEnable()
    {
        userNameInput.EditEnded += CheckForError;
        userNameInput.Changed += OnTyped;
        AwaitName();
        if (canCheckError)
            CheckForError(userNameInput.Text);
    }

    protected override void OnDisable()
    {
        userNameInput.EditEnded -= CheckForError;
        userNameInput.Changed -= OnTyped;
    }

    /// <summary>The language key of what is wrong with the name, composed as the server keeps it; null when it is fine.</summary>
    private static string? FaultOf(string typed) => PlayerName.Normalize(typed) switch
    {
        { Length: < ShortestName or > LongestName } => "signup.uernameError1",
        [' ', ..] or [.., ' '] => "signup.uernameError3",
        var name when name.Contains("  ", StringComparison.Ordinal) => "signup.uernameError3",

        // The game server refuses these too, but only after the wizard has moved on.
        var name when string.IsNullOrWhiteSpace(name) => "signup.uernameError3",
        var name => PlayerName.IsFit(name) ? null : "signup.nameHidden",
    };

    /// <summary>A good name opens the way at once. A bad one may just be unfinished, so nothing is said yet.</summary>
    private void OnTyped(string text)
    {
        if (FaultOf(text) == null)
            CheckForError(text);
        else
            AwaitName();
    }

    private void AwaitName()
    {
        nextButton.Interactable = false;
        ClearMark(errorIcon);
    }
}
