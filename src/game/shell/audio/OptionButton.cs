namespace Orbtrail.Shell;

/// <summary>A button that steps through the statuses of one setting. It shows the status that the setting holds.</summary>
public abstract class OptionButton : Component
{
    public List<OptionStatus?> statusList = [];
    public bool showButtonTitle;
    public OptionStatus? currStatus;
    public Button? targetButton;
    public Image? tragetImage;
    public Label? titleText;

    public abstract float GetBindingDataValue();

    public abstract void SetBindingDataValue(float value);

    /// <summary>Asks for the next status. It shows once the setting has it, so a refused change shows nothing.</summary>
    public virtual void OnButtonClick()
    {
        if (StatusAfter(currStatus) is { } next)
            SetBindingDataValue(next.value);
    }

    public void SetStatus(OptionStatus? status)
    {
        if (status is null)
            return;

        if (status.sprite is not null)
            tragetImage?.Sprite = status.sprite;
        if (!string.IsNullOrEmpty(status.title))
            titleText?.Text = status.title;
        currStatus = status;
    }

    /// <summary>Shows the status after the current one; the first after the last, or when none is current.</summary>
    public void NextStatus() => SetStatus(StatusAfter(currStatus));

    protected override void OnCreate()
    {
        statusList.RemoveAll(status => status is null);
        targetButton = Require<Button>();
        targetButton.BindOnce(OnButtonClick);
        titleText ??= targetButton.GetAll<Label>().FirstOrDefault();
        titleText?.GameObject.SetActive(showButtonTitle);
    }

    protected override void OnEnable()
    {
        Log.Info(FormattableString.Invariant($"Value {GetBindingDataValue()} {Name}"));
        ShowSetting();
    }

    /// <summary>Shows the status of the setting's present value.</summary>
    protected void ShowSetting()
    {
        var value = GetBindingDataValue();
        SetStatus(statusList.Find(status => status?.value == value));
    }

    private OptionStatus? StatusAfter(OptionStatus? status) =>
        statusList.Count > 0 ? statusList[(statusList.IndexOf(status) + 1) % statusList.Count] : null;

    /// <summary>One value of the setting, and how the button looks while it holds.</summary>
    public sealed class OptionStatus
    {
        public Sprite? sprite;
        public string title = "";
        public float value;
    }
}
