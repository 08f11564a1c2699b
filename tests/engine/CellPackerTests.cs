using SkiaSharp;

namespace Orbtrail.Tests;

public sealed class CellPackerTests
{
    private const int Side = 512;

    /// <summary>
    /// Cells of many widths, some given back in between, as a score's pictures come and go: no cell ever overlaps another
    /// that is still taken, or leaves the square, where one picture would show another's pixels. Once the square is full,
    /// the room that a cell gives back takes one of its size again; and once every cell is given back, the square is
    /// as it was at the start, and a cell of another height goes in its top left corner.
    /// </summary>
    [Theory]
    [InlineData(63, 63, 7)]
    [InlineData(152, 40, 3)]
    [InlineData(17, 24, 5)]
    [InlineData(256, 160, 2)]
    public void CellsNeverOverlapAndTheirRoomIsTakenAgain(int widest, int height, int givenBackEvery)
    {
        var packer = new CellPacker(Side);
        List<SKRectI> taken = [];
        for (var i = 0; Take(packer, taken, 1 + (i * 37 % widest), height); i++)
        {
            if (i % givenBackEvery == 0)
                GiveBack(packer, taken, taken.Count / 2);
            AssertApart(taken);
        }

        var givenBack = taken.Where((_, i) => i % 2 == 0).ToList();
        foreach (var cell in givenBack)
            GiveBack(packer, taken, taken.IndexOf(cell));
        foreach (var cell in givenBack)
        {
            Assert.True(Take(packer, taken, cell.Width, cell.Height), $"No room was found again for {cell}.");
            AssertApart(taken);
            GiveBack(packer, taken, taken.Count - 1);
        }

        while (taken.Count > 0)
            GiveBack(packer, taken, 0);
        Assert.True(packer.IsEmpty);
        Assert.Equal(new SKPointI(0, 0), packer.Take(Side, height + 1));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(Side + 1, 10)]
    [InlineData(10, Side + 1)]
    public void ACellThatIsEmptyOrLargerThanTheSquareIsRefused(int width, int height)
    {
        var packer = new CellPacker(Side);
        Assert.Null(packer.Take(width, height));
        Assert.True(packer.IsEmpty);
    }

    private static bool Take(CellPacker packer, List<SKRectI> taken, int width, int height)
    {
        if (packer.Take(width, height) is not { } corner)
            return false;

        taken.Add(SKRectI.Create(corner.X, corner.Y, width, height));
        return true;
    }

    private static void GiveBack(CellPacker packer, List<SKRectI> taken, int index)
    {
        packer.Give(taken[index]);
        taken.RemoveAt(index);
    }

    private static void AssertApart(List<SKRectI> cells)
    {
        var square = SKRectI.Create(Side, Side);
        for (var i = 0; i < cells.Count; i++)
        {
            Assert.True(square.Contains(cells[i]), $"{cells[i]} lies outside the square.");
            for (var j = i + 1; j < cells.Count; j++)
                Assert.False(cells[i].IntersectsWith(cells[j]), $"{cells[i]} overlaps {cells[j]}.");
        }
    }
}
