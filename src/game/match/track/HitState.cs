namespace Orbtrail.Match;

/// <summary>The names that a ball's object takes. The name says what the ball can hit, or be hit by.</summary>
public static class HitState
{
    /// <summary>A chain ball in the open.</summary>
    public const string Ball = "ball";

    /// <summary>A chain ball in a tunnel.</summary>
    public const string Covered = "ball off";

    /// <summary>A chain ball under a bridge, which only a fireball reaches.</summary>
    public const string UnderBridge = "ball under off";

    /// <summary>The ready ball, and a shot in the open.</summary>
    public const string Shot = "throw ball";

    /// <summary>A shot that is passing over a tunnel, and hits nothing.</summary>
    public const string CoveredShot = "throw ball off";

    /// <summary>The thrower's preview.</summary>
    public const string Next = "next ball";
}
