namespace Orbtrail.Menus;

/// <summary>The character who greets the player: the one last chosen, if this player owns it.</summary>
public sealed class MenuHero : Component
{
    public InitCharacter place = null!;

    protected override void OnStart()
    {
        var owned = CharacterDataManager.FindAll(character => character.Purchased());
        place.Init(
            owned.Find(character => character.characterId == CharactersListController.selectedCharacter)
            ?? owned.Find(character => character.characterId == CharactersListController.LastShown)
            ?? owned[0]);
    }
}
