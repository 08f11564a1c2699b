namespace Orbtrail.Scenes;

/// <summary>Rings the portrait of the character on show.</summary>
internal sealed class ChosenPortrait : Component
{
    public CharacterThumbnail thumbnail = null!;
    public GameObject ring = null!;

    protected override void OnFrame() =>
        ring.SetActive(GetInParents<CharactersListController>()?.curreentCharacter == thumbnail.character);
}
