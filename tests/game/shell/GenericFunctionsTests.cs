/*
 * Checks enum stepping and polyline interpolation in GenericFunctions with plain values, with no
 * game running.
 */
using Orbtrail.Contract;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public sealed class GenericFunctionsTests
{
    [Theory]
    [InlineData(PlayerRank.NARank, PlayerRank.Warlock, PlayerRank.Shaman)]
    [InlineData(PlayerRank.Warlock, PlayerRank.Archmage, PlayerRank.NARank)]
    [InlineData((PlayerRank)77, PlayerRank.Warlock, PlayerRank.NARank)]
    public void SteppingWrapsAround(PlayerRank rank, PlayerRank previous, PlayerRank next) =>
        Assert.Equal((previous, next), (GenericFunctions.PrevEnum(rank), GenericFunctions.NextEnum(rank)));

    /// <summary>
    /// The parameter is shared out by segments, not by length: 0.5 lands on the corner although
    /// that is 4 of 6 units along. Values outside 0 to 1 stop at the ends.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0.5f, 4, 0)]
    [InlineData(0.75f, 4, 1)]
    [InlineData(2, 4, 2)]
    public void APolylineIsFollowedBetweenItsEnds(float t, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0), GenericFunctions.SplineLerp([new(0, 0, 0), new(4, 0, 0), new(4, 2, 0)], t));
}
