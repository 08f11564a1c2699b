namespace Orbtrail.Server;

/// <summary>One request by a signed-in player, inside its transaction.</summary>
internal sealed record Call(Session Session, Form Form, Account Account)
{
    public string Uid => Account.Uid;
    public Player Player => Session.Players.Get(Uid);
    public Economy Economy => Session.Economy;

    /// <summary>Whose match this is. Guests share one account, so each of their devices counts as a player here.</summary>
    public string Seat => Account.IsGuest ? $"{Uid}/{Form.DeviceId}" : Uid;

    /// <summary>What follows a route that ends in <see cref="Router.Argument"/>.</summary>
    public string Argument => Uri.UnescapeDataString((string)Form.Request.RouteValues["argument"]!);

    public void RefuseGuest()
    {
        if (Account.IsGuest)
            throw Refusal.Forbidden("Guests can't do that. Please create an account.");
    }
}
