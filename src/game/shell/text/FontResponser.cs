namespace Orbtrail.Shell;

/// <summary>Gives its object's label the current language's bold font, and a sub-style.</summary>
public sealed class FontResponser : LanguageResponser
{
    private const string PresetMaterial = "LanguageFonts/EnglishBoldFontNew";

    public FontSubStyle subStyle;

    public static string GetObjectPath(GameObject item) =>
        item.Parent is { } parent ? $"{GetObjectPath(parent)}/{item.Name}" : item.Name;

    public override void Refresh()
    {
        ReloadFontAsset(LanguageManager.currentLanguage);
        ReloadFontMaterial(subStyle);
    }

    public void ReloadFontAsset(LanguageId language)
    {
        if (LanguageManager.GetBoldFont(language) is { } font && Get<Label>() is { Style: { } style } label)
            label.Style = style with { Font = font };
    }

    /// <summary>The look-ups use this component's own style; the argument only says whether a whole material may apply.</summary>
    public void ReloadFontMaterial(FontSubStyle subStyle)
    {
        var material = FontSubStyleCollection.GetMaterialData(this.subStyle) is { } preset ? OwnMaterial(preset)
            : subStyle != FontSubStyle.NONE ? FontSubStyleCollection.GetMaterial(this.subStyle)
            : null;
        if (material != null && Get<Label>() is { Style: { } style } label)
            label.Style = material.ApplyTo(style);
    }

    /// <summary>A copy of the common material, so that texts with different presets don't restyle each other.</summary>
    private static TextMaterial OwnMaterial(SDFStyleData preset) => Resources.LoadJson<TextMaterial>(PresetMaterial)! with
    {
        FaceDilate = preset.dilate,
        OutlineColor = preset.outlineColor,
        OutlineWidth = preset.outlineThickness,
    };
}
