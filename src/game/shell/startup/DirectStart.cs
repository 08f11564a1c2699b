using System.Globalization;

namespace Orbtrail.Shell;

/// <summary>
/// Opens any scene as the first one. Start-up runs as usual and then leads there in place of the sign-in screen;
/// a scene past sign-in first gets the guest and the guest's records, and a match its entry on the game server.
/// </summary>
internal sealed class DirectStart
{
    private string? destination;

    public static bool IsPending => Own.destination != null;

    private static DirectStart Own => PerEngine<DirectStart>.Value;

    public static void Open(string scene)
    {
        Own.destination = scene == StartScenes.Init ? null : scene;
        SceneDirector.Load(StartScenes.Init);
    }

    /// <summary>Goes on to the scene, once start-up has brought the services up.</summary>
    public static void Finish()
    {
        var scene = Own.destination!;
        Own.destination = null;
        if (scene is StartScenes.SignIn or StartScenes.SignUp)
            SceneDirector.Load(scene);
        else
            SingInController.SignInAsGuest(isSignedIn => EnterAsGuest(scene, isSignedIn).Forget());
    }

    private static async Task EnterAsGuest(string scene, bool isSignedIn)
    {
        if (isSignedIn)
            await UserDataDictionary.DownloadData(LoadData.ApplyAudioSwitches, null);

        if (FirebaseAuth.successfullyLoggedIn)
        {
            if (scene.StartsWith(MatchNames.ScenePrefix, StringComparison.Ordinal))
                await EnterMatch(scene[MatchNames.ScenePrefix.Length..]);
            SceneDirector.Load(scene);
            return;
        }

        DialogManager.ShowConnectionError();
        SceneDirector.Load(StartScenes.SignIn);
    }

    /// <summary>A match that the server refuses, such as a locked level, can still be played, but earns nothing.</summary>
    private static Task<bool> EnterMatch(string levelOrLeague)
    {
        CharactersListController.selectedCharacter = CharacterID.ZIVIDO;
        CharactersListController.isLeague = !int.TryParse(levelOrLeague, CultureInfo.InvariantCulture, out var level);
        return CharactersListController.isLeague
            ? GameAPI.StartSurvival(SetCoins, Refused)
            : GameAPI.StartPractise(level, SetCoins, Refused);

        static void SetCoins(int coins) => UserDataDictionary.Items.Coins = coins;
        static void Refused() => Log.Warning("The game server refused the match, so its result won't count.");
    }
}
