using Orbtrail.Contract;

namespace Orbtrail.Services;

/// <summary>Takes Apple's place with a sheet that asks for an account name.</summary>
internal sealed class AppleStandIn : IAppleClient
{
    public void LogIn(Action<string, AppleUser?> onResult) => StandInSheet.Ask(AuthProviders.Apple, identity =>
    {
        if (identity == null)
            onResult("The sign-in was cancelled.", null);
        else
            onResult("", new AppleUser(identity.Token, identity.UserId, identity.Email));
    });
}
