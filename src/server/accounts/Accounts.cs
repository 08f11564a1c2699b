using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Orbtrail.Server;

/// <summary>Finds and makes accounts, and tells who sent a request.</summary>
internal static class Accounts
{
    private const int UidLength = 24;
    private const string GuestName = "Guest";

    public static Account? Find(Session session, string uid) =>
        session.Find<Account>("SELECT * FROM accounts WHERE uid = @uid", new { uid });

    /// <summary>However its letters are composed or cased, an address is one account.</summary>
    public static Account? FindByEmail(Session session, string email) =>
        session.Find<Account>("SELECT * FROM accounts WHERE email = @email", new { email })
        ?? session.Find<Account>("SELECT * FROM accounts WHERE emailKey = @key LIMIT 1", new { key = EmailKey(email) });

    /// <summary>What two addresses share when a person would take them for one.</summary>
    public static string EmailKey(string email) => email.Normalize(NormalizationForm.FormC).ToLowerInvariant();

    public static Account Create(Session session, string email, string provider, string? passwordHash)
    {
        string uid = RandomNumberGenerator.GetString(RequestId.Alphabet, UidLength);
        var account = new Account { Uid = uid, Email = email, Provider = provider, PasswordHash = passwordHash };
        return FindByEmail(session, email) is null && Insert(session, account) ? account : throw Refusal.EmailInUse();
    }

    public static Account Authenticate(Session session, HttpRequest request) =>
        Holder(session, TokenKind.Identity, request.Headers[Headers.SessionToken].ToString());

    public static Account Holder(Session session, TokenKind kind, string token) =>
        session.World.Tokens.Read(kind, token, session.Now) is { } claim
            && Find(session, claim.Uid) is { } account
            && account.Generation == claim.Generation
        && (account.Provider == AuthProviders.Password || TakesStandIns(session))
            ? account
            : throw Refusal.Unauthenticated();

    /// <summary>A stand-in's word proves nothing, so it and the tokens given for it count only on this machine.</summary>
    public static bool TakesStandIns(Session session) => session.World.ListensOnLoopbackAlone && session.Settings.AllowStandIns;

    /// <summary>Makes the guest account at first start, and afterwards keeps its address that of the settings.</summary>
    /// <exception cref="BackEndException">The settings give the guest another account's address.</exception>
    public static Account EnsureGuest(Session session)
    {
        string email = session.Content.Guest.Email;

        // Guests would sign in to that account, with a password that isn't its own.
        if (FindByEmail(session, email) is { IsGuest: false })
        {
            throw new BackEndException($"The guest's address {email} is another account's, so guests couldn't sign in. "
                + "Give the guest an address of its own in the section \"guest\" of the settings.");
        }

        var guest =
            new Account { Uid = Account.GuestUid, Email = email, Provider = AuthProviders.Password, DisplayName = GuestName };
        if (Insert(session, guest))
            session.Players.Get(guest.Uid).Register(GuestName, email, Flag.UnitedStatesOfAmerica, session.Now);
        else
            session.Execute("UPDATE OR IGNORE accounts SET email = @Email, emailKey = @EmailKey WHERE uid = @Uid", guest);
        return guest;
    }

    private static bool Insert(Session session, Account account) => 1 == session.Execute(
        """
        INSERT OR IGNORE INTO accounts (uid, email, provider, passwordHash, displayName, photoUrl, generation, emailKey)
        VALUES (@Uid, @Email, @Provider, @PasswordHash, @DisplayName, @PhotoUrl, @Generation, @EmailKey)
        """,
        account);
}
