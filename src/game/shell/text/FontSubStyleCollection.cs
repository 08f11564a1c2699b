/*
 * Finds a style's look in two lists read from one JSON resource: whole materials, and outline
 * presets that FontResponser lays over a common material. FontResponser asks for the preset first,
 * so a style in both lists shows its preset.
 */
namespace Orbtrail.Shell;

/// <summary>The authored table of what each <see cref="FontSubStyle"/> looks like.</summary>
public sealed class FontSubStyleCollection
{
    public List<FontSubStyleData> items = [];
    public List<SDFStyleData> presets = [];

    private static FontSubStyleCollection Instance => PerEngine<Loaded>.Value.Table;

    public static TextMaterial? GetMaterial(FontSubStyle style) => Instance.items.Find(item => item.style == style)?.fontMaterial;

    public static SDFStyleData? GetMaterialData(FontSubStyle style) => Instance.presets.Find(preset => preset.style == style);

    /// <summary>A style that is a whole material.</summary>
    public sealed record FontSubStyleData(FontSubStyle style, TextMaterial fontMaterial);

    private sealed class Loaded
    {
        /// <summary>
        /// Without the resource the table is empty, so both look-ups give null and labels keep
        /// their style.
        /// </summary>
        public FontSubStyleCollection Table { get; } =
            Resources.LoadJson<FontSubStyleCollection>("FontSubStyleCollection") ?? new();
    }
}
