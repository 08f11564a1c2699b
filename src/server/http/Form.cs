/*
 * Reads a request's form once and hands out its fields as checked values. ReadAsync builds the
 * form, and the typed readers go through Text to OptionalText, where length and repetition are
 * checked. A field that fails throws a Refusal with status 400, so a rule that gets a value can
 * use it without checking its format again.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Orbtrail.Server;

/// <summary>A request's form fields. Each reader refuses the request when its field isn't what it should be.</summary>
internal sealed class Form(HttpRequest request, IFormCollection fields)
{
    private const int DefaultMaxLength = 256;

    public HttpRequest Request => request;
    public IReadOnlyCollection<string> Names => [.. fields.Keys];

    /// <summary>The sender's own word for its device; empty when it gives none.</summary>
    public string DeviceId => request.Headers[Headers.DeviceId].ToString() is { Length: <= DefaultMaxLength } id
        ? id
        : throw Refusal.BadField(Headers.DeviceId);

    public static async Task<Form> ReadAsync(HttpRequest request)
    {
        try
        {
            // A request with another content type gets an empty form, so a rule without required
            // fields still runs.
            return new Form(request, request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException)
        {
            // A body over the server's size limit ends here too, as an IOException. Uncaught, that
            // would be logged and answered as 503 by the router.
            throw Refusal.BadRequest("The form can't be read.");
        }
    }

    /// <summary>
    /// A missing or empty field gives null. A field sent twice is refused, as is one over the
    /// limit: by default 256 characters pass and 257 don't.
    /// </summary>
    public string? OptionalText(string name, int maxLength = DefaultMaxLength) => fields[name] switch
    {
        [] or [""] => null,
        [{ } text] when text.Length <= maxLength => text,
        _ => throw Refusal.BadField(name),
    };

    public string Text(string name, int maxLength = DefaultMaxLength) =>
        OptionalText(name, maxLength) ?? throw Refusal.BadField(name);

    public string Text(string name, Func<string, bool> isValid) =>
        Text(name) is var text && isValid(text) ? text : throw Refusal.BadField(name);

    /// <summary>
    /// Both bounds are allowed. A sign may lead, but spaces and separators may not: "-3" parses, "
    /// 3" and "1,000" don't. A number too large for an int is refused like any other bad field.
    /// </summary>
    public int Number(string name, int min, int max) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
        && number >= min && number <= max
            ? number
            : throw Refusal.BadField(name);

    /// <summary>A player's name, normalised.</summary>
    public string Name(string name) =>
        PlayerName.Normalize(Text(name)) is var text && PlayerName.IsFit(text) ? text : throw Refusal.BadField(name);

    /// <summary>
    /// Only these exact lower-case words pass: "True" and "1" are refused.
    /// </summary>
    public bool Switch(string name) => Text(name, text => text is "true" or "false") == "true";

    /// <summary>A member's name. Its number won't do.</summary>
    public T Member<T>(string name) where T : struct, Enum => Enum.Parse<T>(Text(name, text => Enum.IsDefined(typeof(T), text)));

    /// <summary>An address, normalised: see <see cref="Accounts.EmailKey"/>.</summary>
    public string Email(string name) =>
        EmailAddress.Normalize(Text(name)) is var text && EmailAddress.IsFit(text)
            ? text
            : throw Refusal.BadRequest("That isn't an e-mail address.");
}
