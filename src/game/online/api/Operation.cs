using System.Text.Json;

namespace Orbtrail.Online;

/// <summary>
/// The pattern of every <see cref="GameAPI"/> operation: post, read the reply, call back. Each way of ending it
/// completes with false when the request failed or the reply is rubbish, and differs in what an empty reply means.
/// </summary>
internal sealed record Operation(string Route, RequestField[] Fields)
{
    public bool UseSession { get; init; } = true;

    public bool LogReply { get; init; }

    private Action? BeforeWarning { get; init; }

    private Action? AfterWarning { get; init; }

    private Action<int>? WhenRefused { get; init; }

    /// <summary>A failure calls back, and then logs its warning.</summary>
    public Operation OnFailure(Action? onFailure) => this with { BeforeWarning = onFailure };

    /// <summary>A failure logs its warning, and then calls back.</summary>
    public Operation OnFailureAfterWarning(Action? onFailure) => this with { AfterWarning = onFailure };

    /// <summary>A request that the server turned down calls back with the answer's status, before the other failure steps.</summary>
    public Operation OnRefusal(Action<int>? onRefused) => this with { WhenRefused = onRefused };

    public async Task<bool> IgnoreReply(Action? onSuccess)
    {
        var (succeeded, _) = await Send(text => text);
        if (succeeded)
            onSuccess?.Invoke();
        return succeeded;
    }

    /// <summary>An empty reply calls back with no record.</summary>
    public async Task<bool> ReadOrNull<T>(Action<T?>? onSuccess) where T : class
    {
        var (succeeded, reply) = await Send(Parse<T>);
        if (succeeded)
            onSuccess?.Invoke(reply);
        return succeeded;
    }

    /// <summary>An empty reply calls nobody back.</summary>
    public Task<bool> ReadOrSkip<T>(Action<T>? onSuccess) where T : class => ReadOrNull<T>(reply =>
    {
        if (reply != null)
            onSuccess?.Invoke(reply);
    });

    /// <summary>An empty reply ends the task with an error, provided that there is a callback.</summary>
    public Task<bool> ReadOrThrow<T>(Action<T>? onSuccess) where T : class => ReadOrNull<T>(reply =>
        onSuccess?.Invoke(reply ?? throw new InvalidDataException($"The reply of {Route} is empty.")));

    /// <summary>An empty reply is a failure without a warning.</summary>
    public async Task<bool> ReadOrFail<T>(Action<T>? onSuccess) where T : class
    {
        var (succeeded, reply) = await Send(Parse<T>);
        if (reply != null)
            onSuccess?.Invoke(reply);
        else if (succeeded)
            (BeforeWarning ?? AfterWarning)?.Invoke();
        return reply != null;
    }

    private static T? Parse<T>(string text) where T : class =>
        string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<T>(text, ContractJson.Wire);

    private async Task<(bool Succeeded, T? Reply)> Send<T>(Func<string, T?> read) where T : class
    {
        var sender = Cloud.Auth.CurrentUser;
        try
        {
            var text = await Request.Post(Route, UseSession, Fields);
            if (LogReply)
                Log.Info(text);
            return IsForAnEarlierPlayer(sender) ? (false, null) : (true, read(text));
        }
        catch (Exception failure) when (failure is GameAPIException or JsonException)
        {
            var isForThisPlayer = !IsForAnEarlierPlayer(sender);
            if (isForThisPlayer && failure is GameAPIException { IsRefusal: true } refusal)
                WhenRefused?.Invoke(refusal.StatusCode);
            if (isForThisPlayer)
                BeforeWarning?.Invoke();
            Log.Warning(failure.Message);
            if (isForThisPlayer)
                AfterWarning?.Invoke();
            return (false, null);
        }
    }

    private bool IsForAnEarlierPlayer(ICloudUser? sender) => UseSession && GameAPI.HasSignedOut(sender);
}
