/*
 * Turns proof of who someone is into an AuthReply with a fresh identity token and refresh token.
 * Sign-up and password sign-in manage their own turns in the world, so that hashing happens
 * between them and holds up no other request. The other handlers work within the session or call
 * they are given. All of them end in ReplyFor, so a change there reaches each way in.
 */
using System.Text;

namespace Orbtrail.Server;

/// <summary>The cloud service's roads into an account: a password, a stand-in's word, or a refresh token.</summary>
internal static class SignIn
{
    private const int MaxPhotoUrlLength = 2048;

    public static void Map(Router routes)
    {
        routes.Post(CloudRoutes.SignUp, form => SignUpAsync(routes.World, form));
        routes.Post(CloudRoutes.SignIn, form => WithPasswordAsync(routes.World, form));
        routes.Open(CloudRoutes.SignInWithCredential, WithStandIn);
        routes.Open(CloudRoutes.Refresh, Refresh);
        routes.SignedIn(CloudRoutes.Profile, UpdateProfile);
    }

    public static AuthReply ReplyFor(Session session, Account account) => new()
    {
        uid = account.Uid,
        idToken = session.World.Tokens.Issue(TokenKind.Identity, account, session.Now),
        refreshToken = session.World.Tokens.Issue(TokenKind.Refresh, account, session.Now),
        expiresIn = (int)Tokens.IdentityLifetime.TotalSeconds,
        email = account.Email,
        displayName = account.DisplayName,
        photoUrl = account.PhotoUrl,
        providerId = account.Provider,
    };

    private static async Task<object> SignUpAsync(World world, Form form)
    {
        string email = form.Email(CloudFields.Email);
        if (email.EndsWith(StandInIdentity.EmailDomain, StringComparison.OrdinalIgnoreCase))
            throw Refusal.EmailInUse();
        string hash = world.Passwords.HashNew(form);
        // Whether the address is free is settled only here, in the same transaction as the insert.
        // A taken one is refused after its password was hashed.
        return await world.RunAsync(session => ReplyFor(session, Accounts.Create(session, email, AuthProviders.Password, hash)));
    }

    private static async Task<object> WithPasswordAsync(World world, Form form)
    {
        string email = form.Text(CloudFields.Email);
        string password = form.Text(CloudFields.Password);
        // An unknown address and a wrong password get the same refusal, so the reply doesn't tell
        // which of them was wrong.
        var account = await world.RunAsync(session => Accounts.FindByEmail(session, email)) ?? throw Refusal.WrongCredentials();
        // The guest's row holds no hash, so its password is compared with the one in the content's
        // settings.
        bool right = account.IsGuest
            ? Tokens.SameSecret(password, world.Content.Guest.Password)
            : world.Passwords.Verify(account.PasswordHash, password);
        return right ? await world.RunAsync(session => ReplyFor(session, account)) : throw Refusal.WrongCredentials();
    }

    private static AuthReply WithStandIn(Session session, Form form)
    {
        if (!Accounts.TakesStandIns(session))
            throw Refusal.Forbidden("This server is shared, so it takes no stand-in accounts. Please use an e-mail address.");

        var identity = new StandInIdentity(
            form.Text(CloudFields.Provider, provider => provider is AuthProviders.Social or AuthProviders.Apple),
            form.Text(CloudFields.Token, token => !string.IsNullOrWhiteSpace(token)));
        // The first sign-in makes the account and later ones find it. Its null hash makes
        // Passwords.Verify fail, so no password opens it.
        var account = Accounts.FindByEmail(session, identity.Email)
            ?? Accounts.Create(session, identity.Email, identity.Provider, null);
        return ReplyFor(session, account);
    }

    /// <summary>
    /// Holder compares generations, so a refresh token from before a password reset is refused
    /// here.
    /// </summary>
    private static AuthReply Refresh(Session session, Form form) =>
        ReplyFor(session, Accounts.Holder(session, TokenKind.Refresh, form.OptionalText(CloudFields.RefreshToken) ?? ""));

    private static AuthReply UpdateProfile(Call call)
    {
        call.RefuseGuest();
        var account = call.Account;
        // A field that reads as null keeps its stored value. Form C gives a name one spelling,
        // such as a single é for an e followed by an accent.
        account.DisplayName = call.Form.OptionalText(CloudFields.DisplayName)?.Normalize(NormalizationForm.FormC) ?? account.DisplayName;
        account.PhotoUrl = call.Form.OptionalText(CloudFields.PhotoUrl, MaxPhotoUrlLength) ?? account.PhotoUrl;
        call.Session.Execute("UPDATE accounts SET displayName = @DisplayName, photoUrl = @PhotoUrl WHERE uid = @Uid", account);
        return ReplyFor(call.Session, account);
    }
}
