namespace Tarnwick.Http.Views;

/// <summary>
/// Waits for the engine's web requests in routines. Those still waiting end with its scene, without a callback.
/// </summary>
public sealed class CoroutineView : Component
{
    private readonly CancellationTokenSource sceneLeft = new();

    /// <summary>Sends the request, and calls back on the main thread when it has ended.</summary>
    public void WaitFor(WebRequest request, Action<WebReply> callback) => StartRoutine(Send(request, callback));

    protected override void OnDestroy() => sceneLeft.Cancel();

    private IEnumerator<Wait> Send(WebRequest request, Action<WebReply> callback)
    {
        var sending = request.Send(sceneLeft.Token);
        if (!sending.IsCompleted)
            yield return Wait.For(sending);
        callback(sending.GetAwaiter().GetResult());
    }
}
