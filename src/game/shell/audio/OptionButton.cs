namespace Orbtrail.Shell;

/// <summary>A button that steps through the statuses of one setting. It shows a new status before it is saved.</summary>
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

    public virtual void OnButtonClick()
    {
        NextStatus();
        if (currStatus is not null)
            SetBindingDataValue(currStatus.value);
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
    public void NextStatus()
    {
        if (statusList.Count > 0)
            SetStatus(statusList[(statusList.IndexOf(currStatus) + 1) % statusList.Count]);
    }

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
        var value = GetBindingDataValue();
        Log.Info(FormattableString.Invariant($"Value {value} {Name}"));
        SetStatus(statusList.Find(status => status?.value == value));
    }

    /// <summary>One value of the setting, and how the button looks while it holds.</summary>
    public sealed class OptionStatus
    {
        public Sprite? sprite;
        public string title = "";
        public float value;
    }
}
