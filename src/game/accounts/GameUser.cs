namespace Orbtrail.Accounts;

/// <summary>The account that is being signed in or signed up. Nothing resets it while the game runs.</summary>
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
}
