namespace Orbtrail.Data;

/// <summary>The music catalogue.</summary>
public sealed class MusicInfo : GameItemInfo<MusicData, AudioClip>
{
    public override string resourcePath => "GameData/MusicData.json";

    public override bool IsOwnedItem(int uniqueId) =>
        base.IsOwnedItem(uniqueId) || UserDataDictionary.Items.IsMusicUnlocked(uniqueId);

    /// <summary>The tracks that may be drawn as background music; the free ones when none is marked.</summary>
    public List<int> GetAllRandomBGMIds() =>
        IdsWhere(track => track.enableForRandomBGM) is { Count: > 0 } marked ? marked : GetAllDefaultItemIntBasedIds();
}
