namespace Orbtrail.Contract;

/// <summary>The card shown for a charm's prize.</summary>
public enum RewardTypes
{
    Loss,
    VerySmall,
    Small,
    Average,
    Big,
}
