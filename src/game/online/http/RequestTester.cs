/*
 * Fetches a time with WebGLHttpClient when its button is clicked and puts the outcome in a label.
 * Click builds the request and, depending on isAsync, either passes two callbacks or waits on the
 * calling thread. Both ways end in ShowAnswer or ShowFailure.
 */
using System.Globalization;
using System.Text.Json;
using Tarnwick.Http.Models;
using Tarnwick.Http.Services;

namespace Orbtrail.Online;

/// <summary>Makes its button ask the time service for the time in Hong Kong, and shows the answer or the failure.</summary>
public sealed class RequestTester : Component
{
    public Label result = null!;
    public bool isAsync;

    /// <summary>The service's address; when empty, the back end's.</summary>
    private const string AddressSetting = "worldTime:address";

    private IHttpClient client = null!;

    public void Click()
    {
        result.Text = "";
        var service = App.Settings<string>(AddressSetting).TrimEnd('/');
        var request = HttpRequest.Get(ServerAddress.Resolve(service + PageRoutes.WorldTime));
        if (isAsync)
        {
            client.ExecuteAsync(request, ShowAnswer, ShowFailure);
            return;
        }

        // Waiting can throw: when the five seconds set in OnCreate run out, or when RedirectRule
        // refuses a redirect.
        try
        {
            ShowAnswer(client.Execute(request));
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            ShowFailure(failure);
        }
    }

    protected override void OnCreate()
    {
        Get<Button>()!.Clicked += Click;
        client = new WebGLHttpClient(new HttpClientConfig(false, false, TimeSpan.FromSeconds(5)), null);
    }

    private static string Describe(HttpResponse response)
    {
        var answer = JsonSerializer.Deserialize<DateTimeResponse>(response.Body, ContractJson.Wire);
        // Cutting at the first point drops the fraction and the offset behind it:
        // 12:30:45.678+08:00 becomes 12:30:45, so Parse keeps the zone's own clock time.
        var text = answer?.datetime?.Split('.')[0] ?? "";
        return $"{text}\n{DateTime.Parse(text, CultureInfo.CurrentCulture)}";
    }

    private void ShowAnswer(HttpResponse response)
    {
        // Caught here because the asynchronous path calls this as a bare callback; an empty time
        // makes Parse throw and ends here too.
        try
        {
            result.Text = response.Error ?? Describe(response);
        }
        catch (Exception failure) when (failure is JsonException or FormatException)
        {
            ShowFailure(failure);
        }
    }

    private void ShowFailure(Exception failure) => result.Text = failure.Message;
}
