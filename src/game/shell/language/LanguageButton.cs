/*
 * Walks the enabled languages as a ring, each step taking effect at once. OnEnable fills the list
 * and finds the current language before it calls UpdateInfo, which indexes the list; Step moves
 * the index and calls UpdateInfo again.
 */
namespace Orbtrail.Shell;

/// <summary>Steps through the offered languages, and applies the one that it shows.</summary>
public sealed class LanguageButton : Component
{
    public Button left = null!;
    public Button right = null!;
    public Label text = null!;
    public Image flag = null!;

    private List<LanguageInfo> m_Languages = [];
    private int index;

    public void ClickedLeft() => Step(-1);

    public void ClickedRight() => Step(1);

    public void UpdateInfo()
    {
        var info = m_Languages[index];
        if (FirebaseAuth.auth.CurrentUser != null)
            GameAPI.UpdateSettings("language", info.language.ToString(), static () => { }, null).Forget();

        LanguageManager.SetLanguage(info.language);
        flag.Sprite = NetworkUtils.GetCountry(info.flag);
        text.Text = info.localizedLanguageName;
        UserDataDictionary.Settings.Language = info.language;
    }

    protected override void OnEnable()
    {
        m_Languages = LanguageManager.GetAllLanguageInfo();
        // FindIndex gives -1 when the current language is not among the enabled ones; Max turns
        // that into 0, and UpdateInfo then switches the game to the first.
        index = Math.Max(0, m_Languages.FindIndex(info => info.language == LanguageManager.currentLanguage));
        left.GameObject.SetActive(m_Languages.Count > 1);
        right.GameObject.SetActive(m_Languages.Count > 1);
        UpdateInfo();
        left.Clicked += ClickedLeft;
        right.Clicked += ClickedRight;
    }

    protected override void OnDisable()
    {
        left.Clicked -= ClickedLeft;
        right.Clicked -= ClickedRight;
    }

    private void Step(int direction)
    {
        // Adding the count keeps the remainder from going negative: with 3 languages, left from 0
        // gives (0 - 1 + 3) % 3 = 2, the last.
        index = (index + direction + m_Languages.Count) % m_Languages.Count;
        UpdateInfo();
    }
}
