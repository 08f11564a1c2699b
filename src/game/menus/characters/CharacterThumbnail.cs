/*
 * Displays one character's portrait with its locked and purchased marks. Setup fills it in, and a
 * click on its button raises the static OnCharacterChanged event with the character's id, which
 * the character screen listens to.
 */
namespace Orbtrail.Menus;

/// <summary>A character's portrait, which puts it on show when it is clicked.</summary>
public sealed class CharacterThumbnail : Component
{
    private const float LockedAlpha = 0.5f;

    public Image image = null!;
    public GameObject locked = null!, purchased = null!;
    public Button button = null!;
    public CharacterID character = CharacterID.UNKNOWN;

    public delegate void OnCharacterChangedEvent(CharacterID id);

    /// <summary>
    /// The thumbnails share one list of listeners, so a subscriber hears them all. The list doesn't
    /// end with a subscriber, which therefore has to remove itself.
    /// </summary>
    public static event OnCharacterChangedEvent OnCharacterChanged
    {
        add => PerEngine<Listeners>.Value.Changed += value;
        remove => PerEngine<Listeners>.Value.Changed -= value;
    }

    public void Setup(CharacterID characterID, Sprite? sprite, bool isLocked, bool purchasedDone)
    {
        (character, image.Sprite) = (characterID, sprite);
        // A purchase outweighs the lock: with both flags true, only the purchased mark is shown.
        Lock(isLocked && !purchasedDone);
        PurchaseDone(purchasedDone);
    }

    /// <summary>Locking also fades the frame, for good.</summary>
    public void Lock(bool lk)
    {
        locked.SetActive(lk);
        if (lk)
            Get<Image>()?.Alpha = LockedAlpha;
    }

    public void PurchaseDone(bool done) => purchased.SetActive(done);

    protected override void OnEnable() => button.Clicked += Choose;

    protected override void OnDisable() => button.Clicked -= Choose;

    private void Choose() => PerEngine<Listeners>.Value.Changed?.Invoke(character);

    private sealed class Listeners
    {
        public OnCharacterChangedEvent? Changed;
    }
}
