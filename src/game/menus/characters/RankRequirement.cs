/*
 * Keeps a notice in step with the character on show: the change event and the first call in
 * OnStart both lead to Show, which displays the required rank only for a locked character.
 */
namespace Orbtrail.Menus;

/// <summary>While a locked character is on show, stands in for its button with the rank that unlocks it.</summary>
public sealed class RankRequirement : Component
{
    public GameObject notice = null!;
    public Image badge = null!;
    public Label text = null!;

    protected override void OnEnable() => CharacterThumbnail.OnCharacterChanged += Show;

    protected override void OnStart() => Show(CharactersListController.LastShown);

    protected override void OnDisable() => CharacterThumbnail.OnCharacterChanged -= Show;

    private void Show(CharacterID id)
    {
        // Null means that the id is not in the list or that its character is unlocked; both hide
        // the notice.
        var locked = CharacterDataManager.instance.items.Find(character => character.characterId == id && character.IsLocked());
        notice.SetActive(locked != null);
        if (locked == null)
            return;

        badge.Sprite = RankingCollection.GetRankSprite(locked.minLevel);
        text.Text = LanguageManager.GetTextFormat("characters.needsRank", LanguageManager.GetText($"{locked.minLevel}"));
    }
}
