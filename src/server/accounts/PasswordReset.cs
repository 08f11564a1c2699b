/*
 * Lets the owner of an account replace a forgotten password without signing in. SendMail stores
 * the hash of a random code with an expiry time and writes the code itself into a mail file. The
 * link in that mail opens the form through OfferFormAsync, and sending the form runs
 * SetPasswordAsync. Both find the account through OwnerOfLink, and AnswerAsync turns their result
 * or their refusal into a page.
 */
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Orbtrail.Server;

/// <summary>A forgotten password: a mail in the outbox, whose link leads once to a form for a new one.</summary>
internal static class PasswordReset
{
    private const string PageRoute = "/cloud/auth/new-password";
    private const string Title = "Choose a New Password";
    private const string CodeField = "code";
    private const int CodeLength = 40;
    private static readonly TimeSpan LinkLifetime = TimeSpan.FromHours(1);

    public static void Map(Router routes)
    {
        routes.Open(CloudRoutes.SendPasswordReset, SendMail);
        routes.Raw(HttpMethods.Get, PageRoute, http => AnswerAsync(http, OfferFormAsync(routes.World, http.Request)));
        routes.Raw(HttpMethods.Post, PageRoute, http => AnswerAsync(http, SetPasswordAsync(routes.World, http.Request)));
    }

    private static object SendMail(Session session, Form form)
    {
        var account = Accounts.FindByEmail(session, form.Email(CloudFields.Email))
            ?? throw Refusal.NotFound("There is no account with this e-mail address.");
        // The guest stops here too: its sign-in compares with the settings, so a hash stored for
        // it would go unread.
        if (account.PasswordHash is null)
            throw Refusal.Forbidden("This account has no password that can be reset.");

        string code = RandomNumberGenerator.GetString(RequestId.Alphabet, CodeLength);
        long expiresAt = (session.Now + LinkLifetime).ToUnixTimeMilliseconds();
        // The values carry no column names, so their order must stay that of the table.
        session.Execute(
            "INSERT INTO password_resets VALUES (@hash, @Uid, @expiresAt)", new { hash = Hash(code), account.Uid, expiresAt });

        // A chosen public address wins over the back end's own. The slash at the end is trimmed
        // below, because PageRoute begins with one.
        string address = session.Settings.PublicAddress is { Length: > 0 } chosen ? chosen : session.World.Address!.ToString();
        string name = string.Create(
            CultureInfo.InvariantCulture, $"password-reset-{session.Now:yyyyMMdd-HHmmss}-{Hash(code)[..6]}.txt");
        OwnerOnly.CreateFolder(session.World.OutboxDirectory);
        // The row above is committed only after this method returns, so an exception here takes it
        // back as well.
        AtomicFile.Write(Path.Combine(session.World.OutboxDirectory, name), $"""
            To: {account.Email}
            Subject: Reset your Orbtrail password

            Open this link within an hour, while the game or its server is running. It works once.

            {address.TrimEnd('/')}{PageRoute}?{CodeField}={code}

            If you didn't ask for a new password, ignore this mail.

            """);
        return Router.Done;
    }

    private static async Task<string> OfferFormAsync(World world, HttpRequest request)
    {
        // This only checks the link and deletes nothing, so opening or reloading the page doesn't
        // use it up.
        await world.RunAsync(session => OwnerOfLink(session, request));
        // The form names no action, so the browser posts to the page's own address, code included.
        return $"""
            <form method="post">
            <input type="password" name="{CloudFields.Password}" placeholder="New password" autocomplete="new-password"
             minlength="{Passwords.MinLength}" maxlength="{Passwords.MaxLength}" required autofocus>
            <button>Save</button>
            </form>
            """;
    }

    // A link that no longer works is told as such whatever was typed, and is worth no slow hash.
    private static async Task<string> SetPasswordAsync(World world, HttpRequest request)
    {
        var form = await Form.ReadAsync(request);
        await world.RunAsync(session => OwnerOfLink(session, request));
        string hash = world.Passwords.HashNew(form);
        // The link is looked up again in the transaction that uses it, since another request may
        // have spent it during the hashing. The higher generation makes Accounts.Holder refuse
        // tokens given out before, and the delete ends the account's other open links too.
        await world.RunAsync(session => session.Execute(
            """
            UPDATE accounts SET passwordHash = @hash, generation = generation + 1 WHERE uid = @uid;
            DELETE FROM password_resets WHERE uid = @uid
            """,
            new { hash, uid = OwnerOfLink(session, request) }));
        return "<p>Your password has been changed. Go back to the game and sign in with it.</p>";
    }

    private static string OwnerOfLink(Session session, HttpRequest request) => session.Find<string>(
        "SELECT uid FROM password_resets WHERE codeHash = @hash AND expiresAt > @Timestamp",
        new { hash = Hash(request.Query[CodeField].ToString()), session.Timestamp })
        ?? throw Refusal.NotFound("This link has been used or has expired. Ask for a new one on the sign-in screen.");

    // A person reads this in a browser, so a refusal is a page too.
    private static async Task AnswerAsync(HttpContext http, Task<string> body)
    {
        // The body's task has already started, but its exception surfaces only at the await, which
        // therefore has to stand inside the try.
        try
        {
            await HtmlPage.WriteAsync(http.Response, Title, await body);
        }
        catch (Refusal refusal)
        {
            http.Response.StatusCode = refusal.Status;
            await HtmlPage.WriteAsync(http.Response, Title, $"<p>{WebUtility.HtmlEncode(refusal.Message)}</p>");
        }
    }

    /// <summary>
    /// The same code must give the same hash, because OwnerOfLink finds the row by it. A salted
    /// hash couldn't be looked up so.
    /// </summary>
    private static string Hash(string code) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(code)));
}
