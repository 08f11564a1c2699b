namespace Orbtrail.Contract;

/// <summary>The cash-out amounts, in dollars.</summary>
public enum RedeemTypes
{
    Ten = 1,
    Fifty = 2,
    Hundred = 3,
}
