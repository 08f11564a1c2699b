namespace Orbtrail.Online;

/// <summary>Replies can overtake each other, and an earlier purchase's balances must not replace those of a later one.</summary>
internal sealed class PurchaseReplies
{
    private int sent;
    private (int Number, UserItems? Balances) newest;

    /// <summary>Numbers a purchase as it is sent. The result turns its reply into the newest balances known by then.</summary>
    public Func<UserItems, UserItems> Expect()
    {
        var number = ++sent;
        return reply =>
        {
            if (number > newest.Number)
                newest = (number, reply);
            return newest.Balances!;
        };
    }
}
