/*
 * Checks the form on a press of the send button and passes the trimmed texts to the server behind
 * a loading dialog. One of two callbacks then ends the wait. Success closes the form, while
 * failure leaves it open with what the player typed.
 */
namespace Orbtrail.Accounts;

/// <summary>The form in which a player writes to support.</summary>
public sealed class ContactSupportCanvas : PopupScreen<ContactSupportCanvas>
{
    public Button sendButton = null!;
    public InputField emailInputField = null!;
    public InputField subjectInputField = null!;
    public InputField messageInputField = null!;

    public static ContactSupportCanvas instance => Instance;

    protected override bool IsDisposable => true;

    public static void Show() => instance.Open();

    /// <summary>A bare address: no display name, angle brackets or text around it. The server takes it composed.</summary>
    public static bool IsValidEmail(string email) => EmailAddress.IsFit(email);

    public void OnClose() => Close();

    protected override void OnStart() => sendButton.Clicked += Send;

    protected override void OnCloseClicked() => OnClose();

    private static void Complain(string message) => DialogManager.ShowTexts("Error", message);

    private void Send()
    {
        // Trimming comes before the checks, so a field of three spaces has length 0 and counts as
        // empty.
        var email = emailInputField.Text.Trim();
        var subject = subjectInputField.Text.Trim();
        var message = messageInputField.Text.Trim();
        // Emptiness is tested first, so a blank address gets the message about missing fields, not
        // the one about its format.
        if (email.Length == 0 || subject.Length == 0 || message.Length == 0)
        {
            Complain("All fields should be filled.");
        }
        else if (!IsValidEmail(email))
        {
            Complain("Invalid Email format.");
        }
        else
        {
            // Shown only once the input has passed, because only the two callbacks hide it.
            DialogManager.ShowLoading();
            GameAPI.SendSupportMessage(email, subject, message, OnSent, OnSendFailed).Forget();
        }
    }

    private void OnSent()
    {
        DialogManager.HideLoading();
        Close();
    }

    private static void OnSendFailed()
    {
        Complain("Failed to send an email.");
        DialogManager.HideLoading();
    }
}
