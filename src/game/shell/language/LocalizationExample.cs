namespace Orbtrail.Shell;

/// <summary>A sample of switching the language from buttons.</summary>
public sealed class LocalizationExample : Component
{
    public void ToEn() => LanguageManager.SetLanguage(LanguageId.English);

    public void ToKo() => LanguageManager.SetLanguage(LanguageId.ChineseTraditional);

    protected override void OnStart() => ToEn();
}
