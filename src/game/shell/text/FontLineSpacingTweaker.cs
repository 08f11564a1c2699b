namespace Orbtrail.Shell;

/// <summary>Sets its object's line spacing by language.</summary>
public sealed class FontLineSpacingTweaker : LanguageResponser
{
    public int defaultLine;
    public List<LanguageLineSpacePair> languageSpecialCases = [];

    public override void Refresh()
    {
        var special = languageSpecialCases.Find(pair => pair.language == LanguageManager.currentLanguage);
        if (Get<Label>() is { Style: { } style } label)
            label.Style = style with { LineSpacing = special?.lineSpacing ?? defaultLine };
    }

    /// <summary>The spacing that one language needs.</summary>
    public sealed record LanguageLineSpacePair(LanguageId language, int lineSpacing);
}
