namespace Orbtrail.Server;

/// <summary>A player for the operator to create. Without a password nobody can sign in as them.</summary>
public sealed record NewPlayer(string UserName, string? Email = null, string? Password = null)
{
    public Flag Country { get; init; } = Flag.NewZealand;
    public int Xp { get; init; }
    public int HighScore { get; init; }
}

/// <summary>What a player wrote to support, and the address to answer.</summary>
public sealed record SupportMessage(string Uid, string Email, string Subject, string Message);

/// <summary>Money taken from a wallet, for the operator to pay to the address.</summary>
public sealed record CashOut(string Uid, string Email, long Cents);

/// <summary>The push token that a player last uploaded from a device.</summary>
public sealed record PushRegistration(string Uid, string DeviceId, string Token);
