using Orbtrail.Contract;
using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>Asks for an account name in place of another provider's login. It answers once: with null when it is cancelled.</summary>
public sealed class StandInSheet : Component
{
    private string provider = "";
    private Action<StandInIdentity?>? onAnswer;

    public static string TemplatePath(string provider) => $"StandIns/{provider}";

    public void Confirm(string accountName)
    {
        if (!string.IsNullOrWhiteSpace(accountName))
            Answer(new StandInIdentity(provider, accountName));
    }

    public void Cancel() => Answer(null);

    internal static void Ask(string provider, Action<StandInIdentity?> onAnswer)
    {
        var sheet = Resources.Instantiate<StandInSheet>(TemplatePath(provider));
        (sheet.provider, sheet.onAnswer) = (provider, onAnswer);
    }

    protected override void OnDestroy()
    {
        if (!App.Stopping.IsCancellationRequested)
            Cancel();
    }

    private void Answer(StandInIdentity? identity)
    {
        var answer = onAnswer;
        onAnswer = null;
        GameObject.Destroy();
        answer?.Invoke(identity);
    }
}
