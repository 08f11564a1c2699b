namespace Orbtrail.Contract;

/// <summary>The cash-out amounts, in dollars.</summary>
public enum RedeemTypes
{
    Ten = 1,
    Fifty = 2,
    Hundred = 3,
}

/// <summary>What each cash-out is worth.</summary>
public static class RedeemAmounts
{
    public static int Dollars(this RedeemTypes type) => type switch
    {
        RedeemTypes.Ten => 10,
        RedeemTypes.Fifty => 50,
        RedeemTypes.Hundred => 100,
        _ => 0,
    };
}
