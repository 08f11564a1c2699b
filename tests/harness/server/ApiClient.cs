using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orbtrail.Contract;

namespace Orbtrail.Harness;

/// <summary>Speaks to a back end over plain HTTP, without the game, and so can send what the game never would.</summary>
public sealed record ApiClient(HttpClient Http, string Uid = "", string? Token = null, string DeviceId = "device")
{
    private const int LargeBodyBytes = 64 * 1024;

    public static HttpClient Connect(Uri address) => new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address };

    public ApiClient As(AuthReply account) => this with { Uid = account.uid, Token = account.idToken };

    /// <summary>Posts the properties of an object, or the entries of a dictionary, as form fields.</summary>
    public Task<ApiReply> Post(string route, object? fields = null) => Send(HttpMethod.Post, route, FormOf(fields ?? new { }));

    /// <summary>Posts, and throws unless the back end agrees.</summary>
    public async Task<T> Post<T>(string route, object? fields = null) => (await Post(route, fields)).As<T>();

    public Task<ApiReply> Get(string route) => Send(HttpMethod.Get, route);

    public async Task<JsonNode?> Read(string path, string query = "") =>
        (await Get(CloudRoutes.Database + DatabasePath.ToUrl(path) + query)).As<JsonNode?>();

    public Task<ApiReply> Update(string path, string json) =>
        Send(HttpMethod.Patch, CloudRoutes.Database + DatabasePath.ToUrl(path), new StringContent(json, Encoding.UTF8));

    public Task<ApiReply> ReportRemoval(string gameId, string scoreType, int ballsCount, int ballsGenerated, string? id = null)
    {
        string requestId = id ?? RequestId.Generate(RequestId.Length, Random.Shared);
        string ballsColor = scoreType == ScoreTypes.Combo ? ScoreTypes.Multicolor : "F2403A";
        return Post(GameRoutes.SurvivalsScore, new { gameId, requestId, ballsColor, ballsCount, scoreType, ballsGenerated });
    }

    /// <summary>Pays the league's fee.</summary>
    /// <returns>A new game id for the match.</returns>
    public async Task<string> EnterLeague()
    {
        await Post<UserItems>(GameRoutes.Survivals);
        return Random.Shared.GetString(RequestId.Alphabet, RequestId.GameIdLength);
    }

    public Task<ApiReply> FinishLeague(string gameId, int skullsCount = 0) =>
        Post(GameRoutes.SurvivalsFinish, new { gameId, rank = nameof(PlayerRank.Shaman), skullsCount });

    public async Task<ApiReply> Send(HttpMethod method, string route, HttpContent? body = null)
    {
        using var request = NewRequest(method, route, body);
        using var response = await Http.SendAsync(request);
        return new ApiReply(response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public HttpRequestMessage NewRequest(HttpMethod method, string route, HttpContent? body = null)
    {
        var request = new HttpRequestMessage(method, route) { Content = body };
        request.Headers.Add(Headers.DeviceId, DeviceId);

        // A refusal of a large body then arrives before it is sent, not as a connection cut in mid-write.
        request.Headers.ExpectContinue = body?.Headers.ContentLength > LargeBodyBytes;
        if (Token is not null)
            request.Headers.TryAddWithoutValidation(Headers.SessionToken, Token);
        return request;
    }

    private static FormUrlEncodedContent FormOf(object fields) => new(JsonSerializer.SerializeToNode(fields)!.AsObject()
        .Select(field => KeyValuePair.Create(field.Key, field.Value?.ToString() ?? "")));
}

/// <summary>A back end's answer, whatever its status.</summary>
public sealed record ApiReply(HttpStatusCode Status, string Body)
{
    public bool Succeeded => Status == HttpStatusCode.OK;

    public ApiReply OrThrow() =>
        Succeeded ? this : throw new InvalidOperationException($"The back end answered {Status}: {Body}");

    public T As<T>() => JsonSerializer.Deserialize<T>(OrThrow().Body, ContractJson.Wire)!;
}
