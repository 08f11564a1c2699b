namespace Orbtrail.Engine;

/// <summary>A control that is on or off.</summary>
public sealed class Toggle : Control
{
    public Action<bool>? Changed { get; set; }

    /// <summary>Shown only while the toggle is on.</summary>
    public GameObject? OnMark { get; set; }

    /// <summary>Of the exclusive toggles under one parent, a click leaves exactly one on.</summary>
    public bool IsExclusive { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsRunning)
                Announce();
        }
    }

    internal override void OnClick() => IsOn = IsExclusive || !IsOn;

    protected override void OnEnable() => OnMark?.SetActive(IsOn);

    private void Announce()
    {
        if (IsOn && IsExclusive)
        {
            foreach (var other in GameObject.Parent!.GetAll<Toggle>().Where(other => other != this && other.IsExclusive).ToList())
                other.IsOn = false;
        }

        OnMark?.SetActive(IsOn);
        Changed?.Invoke(IsOn);
    }
}
