/*
 * Builds requests to the server's routes, signs them and reads their JSON replies. A caller starts
 * with Get or Post, adds SignedBy where a user is needed, and ends with Read, which is what sends
 * the request. SignedBy may first wait for a token refresh, which is an exchange of its own and
 * can fail before the request goes out.
 */
using System.Text.Json;
using Orbtrail.Contract;
using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>One exchange with the cloud service. It ends off the main thread, or in a <see cref="CloudException"/>.</summary>
internal static class CloudCall
{
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(8);

    public static WebRequest Get(string route) => WebRequest.Get(ServerAddress.Resolve(route));

    public static WebRequest Post(string route, params IEnumerable<(string, string)> form) =>
        WebRequest.Post(ServerAddress.Resolve(route), form);

    /// <summary>
    /// Changes the request it is given and returns that same one, so that calls can be chained.
    /// </summary>
    public static WebRequest WithHeader(this WebRequest request, string name, string value)
    {
        request.Headers[name] = value;
        return request;
    }

    /// <summary>Adds the user's identity token. Without a user the request stays as it is, for the service to refuse.</summary>
    public static async Task<WebRequest> SignedBy(this WebRequest request, ICloudUser? user) => user == null
        ? request
        : request.WithHeader(Headers.SessionToken, await user.GetToken(forceRefresh: false).ConfigureAwait(false));

    public static async Task<T> Read<T>(this WebRequest request)
    {
        // The timeout goes on a copy, so the caller's request keeps its own.
        var reply = await (request with { Timeout = timeout }).Send().ConfigureAwait(false);
        if (reply.Error != null)
        {
            // The service's own code and message are preferred. A body that is not JSON, or has an
            // empty message, ends as Unavailable with the text of reply.Error.
            throw TryParse(reply, out ErrorReply refusal) && !string.IsNullOrEmpty(refusal.message)
                ? new CloudException(refusal.code, refusal.message)
                : new CloudException(ErrorCodes.Unavailable, reply.Error);
        }

        return TryParse(reply, out T value) ? value : throw Unreadable();
    }

    public static CloudException Unreadable() => new(ErrorCodes.Unavailable, "The server's answer could not be read.");

    private static bool TryParse<T>(WebReply reply, out T value)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(reply.Body, ContractJson.Wire)!;
            // The JSON text "null" parses without an exception but gives a null object, which
            // counts as unreadable too.
            return value != null;
        }
        catch (JsonException)
        {
            value = default!;
            return false;
        }
    }
}
