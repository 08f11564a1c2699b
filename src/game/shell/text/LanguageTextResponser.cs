using System.Text.RegularExpressions;

namespace Orbtrail.Shell;

/// <summary>Keeps its object's label on the text of a language key.</summary>
public sealed class LanguageTextResponser : LanguageResponser
{
    public string textID = "LK.EMPTY";
    public bool isFormatedText;

    /// <summary>The formatting arguments.</summary>
    public string[]? list;

    public string textKey
    {
        get => textID;
        set
        {
            textID = value;
            Refresh();
        }
    }

    public override void Refresh() => Get<Label>()?.Text = isFormatedText
        ? Regex.Unescape(LanguageManager.GetTextFormat(textID, list))
        : LanguageManager.GetText(textID);

    protected override void OnCreate() => Refresh();
}
