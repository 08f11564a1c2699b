using System.Globalization;

namespace Orbtrail.Accounts;

/// <summary>Registers the new account's player with the game server, while the screens move on.</summary>
internal sealed class PlayerCreation
{
    private Task request = Task.CompletedTask;

    /// <summary>Ends when no creation is under way, however it went. Records that are read before then have no profile.</summary>
    public static Task Settled
    {
        get => PerEngine<PlayerCreation>.Value.request;
        private set => PerEngine<PlayerCreation>.Value.request = value;
    }

    public static void StartForEmailAccount() => Start(GameUser.User.account, socialId: null);

    public static void StartForSocialAccount() => Start(FirebaseAuth.auth.CurrentUser?.Email ?? "", GameUser.User.account);

    private static void Start(string email, string? socialId)
    {
        var (name, country, password) = (GameUser.User.username, GameUser.User.country, GameUser.User.password);
        Settled = socialId == null
            ? GameAPI.CreateUser(name, email, country.ToString(), password, FillInProfile)
            : GameAPI.CreateUser(name, email, country.ToString(), password, socialId, FillInProfile);
        Settled.Forget();

        void FillInProfile()
        {
            var settings = UserDataDictionary.Settings;
            (settings.UserName, settings.Email, settings.UserFlag) = (name, email, country);
            if (socialId != null)
                settings.FacebookID = socialId;
            UserDataDictionary.Gamesave.SignUpDate = Time.UtcNow.UtcDateTime.ToString(CultureInfo.CurrentCulture);
            (settings.MusicEnabled, settings.SoundEnabled) = (true, true);
        }
    }
}
