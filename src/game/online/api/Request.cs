namespace Orbtrail.Online;

/// <summary>One form field of a request. A field without a value is left out.</summary>
public sealed record RequestField(string Name, string? Value)
{
    public RequestField(string name, int value) : this(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture))
    {
    }
}

/// <summary>Builds, sends and judges a request to the game server. Nothing is retried, queued or cached.</summary>
public static class Request
{
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(8);

    public static Task<string> Post(string route, RequestField[] fields) => Post(route, useSession: true, fields);

    /// <summary>Completes with the reply's text, or fails with a <see cref="GameAPIException"/>.</summary>
    public static async Task<string> Post(string route, bool useSession, RequestField[] fields)
    {
        var form = fields.Where(field => !string.IsNullOrEmpty(field.Value)).Select(field => (field.Name, field.Value!));
        var request = WebRequest.Post(ServerAddress.Base + route, form) with { Timeout = timeout };
        request.Headers[Headers.DeviceId] = App.DeviceId;
        if (useSession)
        {
            if (FirebaseAuth.auth.CurrentUser is { } user)
                request.Headers[Headers.SessionToken] = await FreshToken(user);
            request.Headers[Headers.GameVersion] = App.Version;
        }

        var reply = await request.Send();
        return reply.Error == null ? reply.Text : throw new GameAPIException(reply.Error, reply.StatusCode);
    }

    private static async Task<string> FreshToken(ICloudUser user)
    {
        try
        {
            return await user.GetToken(forceRefresh: true);
        }
        catch (CloudException failure)
        {
            throw new GameAPIException(failure.Message);
        }
    }
}
