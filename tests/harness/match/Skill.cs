namespace Orbtrail.Harness;

/// <summary>A person's limits.</summary>
/// <param name="ReactionSeconds">The usual time from an orb being loaded to the click that throws or swaps it.</param>
/// <param name="AimDegrees">The standard deviation of a throw's direction.</param>
/// <param name="Attention">The chance to notice any one target.</param>
public sealed record Skill(string Name, float ReactionSeconds, float AimDegrees, float Attention)
{
    public static readonly Skill Casual = new("casual", ReactionSeconds: 0.7f, AimDegrees: 2, Attention: 0.7f);
    public static readonly Skill Good = new("good", ReactionSeconds: 0.4f, AimDegrees: 1.2f, Attention: 0.9f);
}
