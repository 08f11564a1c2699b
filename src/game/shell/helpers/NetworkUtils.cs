using System.Text.RegularExpressions;

namespace Orbtrail.Shell;

/// <summary>The flags and names of countries.</summary>
public sealed partial class NetworkUtils : Component
{
    /// <summary>Null when there is no picture, as for <see cref="Flag.NAFlag"/>.</summary>
    public static Sprite? GetCountry(Flag flag) => Sprite.Find($"Countryflags/{flag}");

    /// <summary>A country's name in the current language, by the name of its <see cref="Flag"/>.</summary>
    public static string InsertSpacesInCamelCasingNamingLocalized(string text) => LanguageManager.GetText(text);

    public static string InsertSpacesInCamelCasingNaming(string text) => WordEnd().Replace(text, "$1 ");

    /// <summary>Shows a sprite at its own size, which is its size in world units times 100.</summary>
    public static void SetImageSpriteWithSpriteSize(Image image, Sprite sprite)
    {
        (image.Rect.Width, image.Rect.Height) = (sprite.Size.X, sprite.Size.Y);
        image.Sprite = sprite;
    }

    [GeneratedRegex("([a-z](?=[A-Z])|[A-Z](?=[A-Z][a-z]))")]
    private static partial Regex WordEnd();
}
