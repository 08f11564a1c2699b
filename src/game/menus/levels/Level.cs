/*
 * Shows one level's number, picture and stars, and passes clicks to the action given to Setup,
 * which must run first for a click to have any effect.
 */
namespace Orbtrail.Menus;

/// <summary>One level's button on the trail.</summary>
public sealed class Level : Component
{
    public Label levelText = null!;
    public Image levelImage = null!;
    public List<Image> stars = [];
    public Action<bool, int>? playButtonAction;

    /// <summary>The level is open.</summary>
    public bool enabled;

    /// <summary>From 1.</summary>
    public int level;

    public void Setup(bool isEnabled, int levelCount, Sprite? image, int starsCount, Action<bool, int>? action)
    {
        levelImage.Sprite = image;
        levelText.Text = LanguageManager.GetTextFormat("level", "\n", levelCount);
        (enabled, level, playButtonAction) = (isEnabled, levelCount, action);
        // With two stars, indexes 0 and 1 light up; a count of -1 lights none.
        foreach (var (index, star) in stars.Index())
            star.GameObject.SetActive(isEnabled && index < starsCount);
    }

    /// <summary>
    /// A locked level reports its click too, so the receiver has to check the flag.
    /// </summary>
    public void Play() => playButtonAction?.Invoke(enabled, level);
}
