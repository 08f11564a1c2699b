namespace Orbtrail.Match;

/// <summary>The league's score counter. It runs up to the highest score that the game server has named, and never down.</summary>
public sealed class ScoreReceiver : Component
{
    public Label points = null!;

    /// <summary>The score on show, and the one it is heading for.</summary>
    public int currAmount, endAmount;

    private const int FarAway = 500;
    private const int LongStride = 100;
    private const int ShortStride = 5;

    public void StartReceiving(int endAmount) => this.endAmount = Math.Max(this.endAmount, endAmount);

    protected override void OnFrame()
    {
        var missing = endAmount - currAmount;
        if (missing <= 0)
            return;

        currAmount += missing > FarAway ? LongStride : Math.Min(ShortStride, missing);
        points.Text = $"{currAmount}";
    }
}
