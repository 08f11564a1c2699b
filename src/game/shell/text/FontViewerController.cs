/*
 * Fills three labels at start, each with the name and two sample texts of its own language. A
 * label with a FontResponser is also given that language's font, whatever the current language is.
 */
namespace Orbtrail.Shell;

/// <summary>A tool that shows sample texts of three languages side by side.</summary>
public sealed class FontViewerController : Component
{
    public Label txt1 = null!;
    public Label txt2 = null!;
    public Label txt3 = null!;
    public LanguageId txt1Language = LanguageId.English;
    public LanguageId txt2Language = LanguageId.Korean;
    public LanguageId txt3Language = LanguageId.Japanese;
    public FontSubStyle subStyle;

    protected override void OnStart()
    {
        Preview(txt1, txt1Language);
        Preview(txt2, txt2Language);
        Preview(txt3, txt3Language);
    }

    private static string Sample(LanguageId language)
    {
        var info = LanguageManager.GetAllLanguageInfo().Find(info => info.language == language);
        var rows = info?.textData?.textData;
        // Both rows must be there; a missing language, table or row ends in "No Data".
        if (rows?.Find(row => row?.key == "LK.TAKO") is not { } first || rows.Find(row => row?.key == "LK.IKA") is not { } second)
        {
            Log.Warning($"There are no sample texts for {language}.");
            return "No Data";
        }

        var lines = $"{first.text} Bbq\n{second.text} Bbq";
        return $"{info!.localizedLanguageName}\n{lines}\n<b>{lines}</b>";
    }

    private void Preview(Label label, LanguageId language)
    {
        label.Text = Sample(language);
        if (label.Get<FontResponser>() is not { } responser)
            return;

        responser.ReloadFontAsset(language);
        // The responser looks up its own sub-style; this one only decides, when there is no
        // preset, whether a whole material is tried.
        responser.ReloadFontMaterial(subStyle);
    }
}
