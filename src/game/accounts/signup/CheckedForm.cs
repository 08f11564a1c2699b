namespace Orbtrail.Accounts;

/// <summary>A step of the wizard whose fields are marked right or wrong, and keep its button shut until they pass.</summary>
public abstract class CheckedForm : Component
{
    public Label errorText = null!;
    public Sprite incorrectFieldSprite = null!;
    public Sprite correctFieldSprite = null!;
    public Button nextButton = null!;

    /// <summary>A field was found wrong, and the form says why.</summary>
    public bool HasError => errorText.Text.Length > 0;

    /// <summary>False on the first visit, when the empty fields aren't mistakes yet.</summary>
    protected bool canCheckError { get; private set; }

    /// <summary>Presses the button that leads on, for the Enter key.</summary>
    public void Submit()
    {
        if (nextButton.IsUsable)
            nextButton.Clicked?.Invoke();
    }

    protected static void ClearMark(Image icon) => icon.Tint = SKColors.Transparent;

    protected void MarkRight(Image icon) => (icon.Tint, icon.Sprite) = (SKColors.White, correctFieldSprite);

    protected void MarkWrong(Image icon, InputField field, string messageKey)
    {
        (icon.Tint, icon.Sprite) = (SKColors.White, incorrectFieldSprite);
        AccountScreens.Shake(field);
        errorText.Text = LanguageManager.GetText(messageKey);
    }

    protected override void OnStart()
    {
        canCheckError = true;
        errorText.Text = "";
    }
}
