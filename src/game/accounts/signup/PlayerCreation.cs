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

    private static ICloudUser? Account => FirebaseAuth.auth.CurrentUser;

    public static void StartForEmailAccount() => Start(GameUser.User, GameUser.User.account, socialId: null);

    public static void StartForSocialAccount() => Start(GameUser.User, Account?.Email ?? "", GameUser.User.account);

    /// <summary>
    /// Makes up for a request that was lost at an e-mail sign-up. The account still knows the chosen name;
    /// the chosen country is known only until the game ends.
    /// </summary>
    public static void RepeatForEmailAccount(Flag fallbackCountry)
    {
        if (Account is not { DisplayName: { Length: > 0 } name } account)
            return;

        var country = GameUser.User.username == name ? GameUser.User.country : fallbackCountry;
        Start(new GameUser { username = name, country = country }, account.Email, socialId: null);
    }

    /// <summary>
    /// Registers the profile of the previous version, which the game server has never heard of, so that the boards and
    /// the league tables show the player by it. The records hold it already.
    /// </summary>
    public static void StartForOldProfile(string name, Flag country)
    {
        Settled = GameAPI.CreateUser(name, Account?.Email ?? "", country.ToString(), password: null, onSuccess: null);
        Settled.Forget();
    }

    private static void Start(GameUser user, string email, string? socialId)
    {
        var (name, country, password) = (user.username, user.country, user.password);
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
