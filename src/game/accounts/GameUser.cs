namespace Orbtrail.Accounts;

/// <summary>The account that is being signed in or signed up. It lasts while the game runs.</summary>
public sealed class GameUser
{
    public string username = "";
    public Flag country = Flag.UnitedStatesOfAmerica;

    /// <summary>The typed e-mail address, the social network's user id, or the Apple account's e-mail address.</summary>
    public string account = "";

    public string password = "";
    public string facebook = "";

    /// <summary>Set by an Apple login too.</summary>
    public bool isFacebookAccount;

    public static GameUser User => PerEngine<GameUser>.Value;

    /// <summary>An e-mail account has signed in, which must not inherit the social id of the account before it.</summary>
    public void ForgetSocialAccount(string emailAccount = "") => (account, isFacebookAccount) = (emailAccount, false);
}
