using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orbtrail.Server;

/// <summary>The back end from the inside, for whoever started it: no sign-in and no access rules. Any thread may call.</summary>
public sealed class Operator
{
    /// <summary>The user id of the account that all guests share.</summary>
    public const string GuestUid = Account.GuestUid;

    private readonly World world;

    internal Operator(World world) => this.world = world;

    /// <summary>Where password-reset mails are written, one file each.</summary>
    public string OutboxDirectory => world.OutboxDirectory;

    /// <summary>The identifier of the league that is being played; null when the schedule has none.</summary>
    public string? CurrentLeague => world.Run(session => LeagueSchedule.Current(session)?.Id);

    public IReadOnlyList<SupportMessage> SupportMessages => world.Run(session =>
        session.Query<SupportMessage>("SELECT uid, email, subject, message FROM support_messages ORDER BY id"));

    public IReadOnlyList<CashOut> CashOuts =>
        world.Run(session => session.Query<CashOut>("SELECT uid, email, cents FROM cash_outs ORDER BY id"));

    public IReadOnlyList<PushRegistration> PushTokens =>
        world.Run(session => session.Query<PushRegistration>("SELECT uid, deviceId, token FROM push_tokens"));

    public void EditSettings(Action<OperatorSettings> edit) => world.SettingsFile.Edit(text =>
    {
        var settings = OperatorSettings.Parse(text);
        edit(settings);
        return settings.ToJson();
    });

    /// <summary>Sets a key to a text, a switch, a number or a list of records; null removes it.</summary>
    public void SetRemoteConfig(string key, object? value) => world.RemoteConfigFile.Edit(text =>
    {
        var values = StrictJson.Parse<JsonObject>(text);
        if (value is null)
            values.Remove(key);
        else
            values[key] = JsonSerializer.SerializeToNode(value, ContractJson.Wire);
        return values.ToJsonString(ContractJson.Content);
    });

    /// <summary>Makes an account and its player, as signing up would. The first download grants the sign-up reward.</summary>
    /// <returns>The user id.</returns>
    public string CreatePlayer(NewPlayer player) => CreatePlayers([player])[0];

    /// <inheritdoc cref="CreatePlayer"/>
    public IReadOnlyList<string> CreatePlayers(IEnumerable<NewPlayer> players) =>
        world.Run(session => players.Select(player => Create(session, player)).ToList());

    public string UidOf(string email) => world.Run(session => Accounts.FindByEmail(session, email))?.Uid
        ?? throw new KeyNotFoundException($"No account has the address {email}.");

    /// <summary>An identity token of the account, as a sign-in would give.</summary>
    public string TokenFor(string uid) => world.Run(session => SignIn.ReplyFor(session, AccountOf(session, uid)).idToken);

    /// <summary>A copy of the player as they are now.</summary>
    public Player GetPlayer(string uid) => EditPlayer(uid, _ => { });

    /// <summary>Changes a player in one transaction, boards included.</summary>
    public Player EditPlayer(string uid, Action<Player> edit) => world.Run(session =>
    {
        var player = session.Players.Get(AccountOf(session, uid).Uid);
        edit(player);
        return player;
    });

    /// <summary>Enters a score in the current league's table, as a finished match would, but without its rewards.</summary>
    public void EnterLeagueScore(string uid, int score) => world.Run(session =>
        LeagueTable.Enter(session, session.Players.Get(AccountOf(session, uid).Uid), score, session.Now, session.Now));

    /// <summary>A node of the database tree, such as "GameLogs" or "LeagueWinners".</summary>
    public JsonNode? ReadTree(string path) =>
        world.Run(session => TreeReader.Read(session, DatabasePath.Split(path), TreeQuery.Everything));

    /// <summary>Imports a profile of the game's previous version.</summary>
    public void ImportOldProfile(string uid, string userName, Flag country) => world.Run(session => Documents.Write(
        session, [DatabaseRoots.UsersPublic, uid], new JsonObject { ["username"] = userName, ["flag"] = (int)country }));

    private static Account AccountOf(Session session, string uid) =>
        Accounts.Find(session, uid) ?? throw new KeyNotFoundException($"No account has the id {uid}.");

    private string Create(Session session, NewPlayer wanted)
    {
        string? passwordHash = wanted.Password is null ? null : world.Passwords.Hash(wanted.Password);
        string email = wanted.Email ?? $"{Guid.NewGuid():N}@orbtrail.invalid";
        var account = Accounts.Create(session, email, AuthProviders.Password, passwordHash);
        var player = session.Players.Get(account.Uid);
        player.Register(wanted.UserName, account.Email, wanted.Country, session.Now);
        (player.Xp, player.HighScore) = (wanted.Xp, wanted.HighScore);

        // Otherwise a long list would hold every player in memory until the commit.
        session.Players.SaveChanges();
        return account.Uid;
    }
}
