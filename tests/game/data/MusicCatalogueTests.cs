/*
 * Loads the shipped music catalogue through GameInfo.music and checks its packing, its track data,
 * the choice of random tracks and the failure without a key. Each test starts its own game, so
 * changes made to the loaded items stay within that test.
 */
using Orbtrail.Data;
using Vessa.IO;

namespace Orbtrail.Tests;

public sealed class MusicCatalogueTests
{
    [Fact]
    public void ThePackedCatalogueIsItsSourceAndEveryTrackLoads()
    {
        using var game = Play.Empty();
        var music = GameInfo.music;

        Assert.Equal(Resources.LoadText(music.resourcePath, ""), ReadOnlyDataFile.Load(music.resourcePath, PathType.RESOURCES));
        Assert.Equal(4, music.data.items.Count);
        Assert.All(music.data.items, track =>
        {
            Assert.True(Enum.IsDefined((MusicIds)track.uniqueId));
            // The loop may end up to 0.01 past the clip's length, which leaves room for rounding
            // in the stored times.
            Assert.InRange(track.loopEnd, track.loopStart, music.LoadResourceById(track.uniqueId)!.Length + 0.01f);
        });
    }

    [Fact]
    public void AnyFreeTrackIsDrawnAndABoughtOneNeedsItsUnlock()
    {
        using var game = Play.Empty();
        var music = GameInfo.music;
        var (paid, free) = (music.GetAllUniqueIds()[0], music.GetAllUniqueIds()[1..]);
        music.data.items[0].unlockByDefault = false;
        // With the flag off on all tracks, GetAllRandomBGMIds still answers with the free ones
        // instead of an empty list.
        music.data.items.ForEach(track => track.enableForRandomBGM = false);

        // A hundred even draws from three free tracks miss one of them with a chance far below one
        // in a billion.
        Assert.Equal(free.Order(), Enumerable.Range(0, 100).Select(_ => music.GetRandomDefaultIds()).Distinct().Order());
        Assert.Equal(free, music.GetAllRandomBGMIds());
        Assert.Equal(free, music.GetAllAvailableItemData().Select(track => track.uniqueId));

        UserDataDictionary.Items.SetMusicUnlock((MusicIds)paid, true);
        Assert.True(music.IsOwnedItem(paid));
    }

    [Fact]
    public void WithoutItsKeyTheCatalogueFailsAtEveryLookUp()
    {
        using var game = Play.Empty(new PlayOptions { Settings = { ["storage:readOnlyDataKey"] = "" } });

        Assert.Throws<InvalidDataException>(GameInfo.music.GetAllUniqueIds);
        // The second call shows that a failed load isn't remembered as an empty catalogue.
        Assert.Throws<InvalidDataException>(GameInfo.music.GetAllUniqueIds);
    }
}
