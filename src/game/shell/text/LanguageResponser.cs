namespace Orbtrail.Shell;

/// <summary>A component that refreshes when it is shown, and whenever the language changes while it is.</summary>
public abstract class LanguageResponser : Component
{
    public abstract void Refresh();

    protected override void OnEnable()
    {
        LanguageManager.OnLanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => LanguageManager.OnLanguageChanged -= Refresh;
}
