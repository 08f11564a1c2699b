/*
 * Checks that encrypted files come back whole or not at all. The tests save under one shared name,
 * then copy, cut, change or overwrite the file and load it again. A stored file is a prefix with
 * random padding that ends in "+", then a 32-character digest of the text, then the rest.
 * NullOnFailure treats a null answer and an exception alike, as either means that no text was
 * handed out.
 */
using Vessa.IO;
using Vessa.Security.Cryptography;

namespace Orbtrail.Tests;

public sealed class EncryptedFileTests : IDisposable
{
    private const string Name = "saves/slot";
    private const string Text = "Three stars on level 12, 寶石 x 40";
    private const PathType Folder = PathType.PERSISTENCE;

    private readonly Play game = Play.Empty();

    /// <summary>
    /// Worked out at each use, because the folder depends on the game that is running at that
    /// moment.
    /// </summary>
    private static string FullPath => AssetsFile.GetFullPath(Name, Folder);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFileOpensOnlyUnderItsOwnPathAndKey()
    {
        DeviceBasedFile.Save(Text, Name, Folder);
        File.Copy(FullPath, FullPath + "2");

        Assert.Equal(Text, DeviceBasedFile.Load(Name, Folder));
        // The copy has the same bytes, so only its path can be the reason for the refusal.
        Assert.Null(NullOnFailure(() => DeviceBasedFile.Load(Name + "2", Folder)));
        // The other class can't open the file even at its right path, because it uses a different
        // key.
        Assert.Null(NullOnFailure(() => EncryptedFile.Load(Name, Folder)));
    }

    [Fact]
    public void AChangedCutOrEmptyFileNeverLoadsAsOtherText()
    {
        EncryptedFile.Save(Text, Name, Folder);
        var whole = File.ReadAllText(FullPath);
        // The prefix has no "+" before its last character, so the first one found marks where the
        // digest starts.
        var digestStart = whole.IndexOf('+') + 1;
        Assert.Equal(MD5.Encrypt(Text), whole.Substring(digestStart, 32));

        for (var at = 0; at < whole.Length; at++)
        {
            // Cuts the file at each length, starting with the empty file.
            Assert.Null(Load(whole[..at]));

            // Padding carries nothing, so a change there is harmless.
            var changed = Load(whole[..at] + (whole[at] == 'Q' ? 'g' : 'Q') + whole[(at + 1)..]);
            // Only a non-digit before the "+" may change without loss. A changed digit, "+",
            // digest or body must give null; neither Q nor g is a hex digit, so a replaced digest
            // character can't match by chance.
            Assert.Equal(at < digestStart - 1 && !char.IsDigit(whole[at]) ? Text : null, changed);
        }

        static string? Load(string stored)
        {
            File.WriteAllText(FullPath, stored);
            return NullOnFailure(() => EncryptedFile.Load(Name, Folder));
        }
    }

    [Fact]
    public void AFailedSaveLeavesTheOldFileWhole()
    {
        EncryptedFile.Save(Text, Name, Folder);
        // The empty text is refused before the existing file is touched.
        Assert.ThrowsAny<ArgumentException>(() => EncryptedFile.Save("", Name, Folder));

        Assert.Equal(Text, EncryptedFile.Load(Name, Folder));
    }

    [SmallDiskFact]
    public void ASaveOnAFullDiskLeavesTheOldFileWholeAndNoDraftBehind()
    {
        using var disk = new SmallDisk();
        using var onDisk = Play.Empty(new PlayOptions { DataDirectory = disk.Path });
        onDisk.Run(() => EncryptedFile.Save(Text, Name, Folder));
        // Filled only after the first save, so there is an old file that could be lost.
        disk.Fill();

        onDisk.Run(() =>
        {
            Assert.ThrowsAny<IOException>(() => EncryptedFile.Save(new string('x', 100_000), Name, Folder));
            // SaveJson returns the problem instead of throwing it, so a result other than null
            // means failure.
            Assert.NotNull(AssetsFile.SaveJson(new[] { 1 }, Name, Folder));
            Assert.Equal(Text, EncryptedFile.Load(Name, Folder));
            // The old file must be the only one in the folder, with no half-written draft beside
            // it.
            Assert.Equal([FullPath], Directory.GetFiles(Path.GetDirectoryName(FullPath)!));
        });
    }

    [Fact]
    public void PrefixesHideTheirNumberInPaddingOfEveryLength()
    {
        // The padding is random, so 300 prefixes are drawn to let each possible length turn up.
        var prefixes = Enumerable.Range(0, 300).Select(_ => EncryptedFile.CreatePrefix(32)).ToList();

        // The digits of 32 stand apart with other characters around them, as in "ab3cde2fg+",
        // which has the shortest length, 10; the longest is 18.
        Assert.All(prefixes, prefix => Assert.Matches(@"^[^\d+]*3[^\d+]*2[^\d+]{2,4}\+$", prefix));
        Assert.Equal(Enumerable.Range(10, 9), prefixes.Select(prefix => prefix.Length).Distinct().Order());
    }

    [Fact]
    public void JsonFilesAnswerWithNothingRatherThanFail()
    {
        Assert.Null(AssetsFile.SaveJson(new[] { 1, 2 }, Name, Folder));
        Assert.Equal([1, 2], AssetsFile.LoadJson<int[]>(Name, Folder)!);
        // An array read as a string is a mismatch and gives null, the same answer as for a missing
        // file.
        Assert.Null(AssetsFile.LoadJson<string>(Name, Folder));
        Assert.Null(AssetsFile.Delete(Name, Folder));
        Assert.Null(AssetsFile.LoadJson<int[]>(Name, Folder));
    }

    private static string? NullOnFailure(Func<string?> load)
    {
        string? text = null;
        // Swallows the exception, which leaves the text at null.
        Record.Exception(() => text = load());
        return text;
    }
}
