namespace Orbtrail.Scenes;

/// <summary>Shows the badge and the name of the rank that the character on show belongs to.</summary>
internal sealed class ShownRank : Component
{
    public CharactersListController screen = null!;
    public Image badge = null!;
    public Label title = null!;

    private CharacterID shown = CharacterID.UNKNOWN;

    protected override void OnFrame()
    {
        if (shown == screen.curreentCharacter)
            return;

        shown = screen.curreentCharacter;
        var needed = CharacterDataManager.Get(shown)!.minLevel;
        var rank = needed == PlayerRank.NARank ? PlayerRank.Shaman : needed;
        (badge.Sprite, title.Text) = (RankingCollection.GetRankSprite(rank), LanguageManager.GetText($"{rank}"));
    }
}
