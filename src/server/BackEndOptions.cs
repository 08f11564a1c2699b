namespace Orbtrail.Server;

/// <summary>Where a back end keeps its data, where it listens, and what it takes time and chance from.</summary>
public sealed record BackEndOptions
{
    public const string AnyFreePort = "http://127.0.0.1:0";

    /// <summary>The database, the operator's files and the outbox. Made when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The game's own <c>content</c> folder: prices, ranks, star scores and the guest account.</summary>
    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// The account that all guests share, when the game's settings name another than the content folder's, so that the
    /// guests of a game whose settings were changed still get in.
    /// </summary>
    public GuestAccount? Guest { get; init; }

    /// <summary>When empty, 127.0.0.1:8079, or a free port when that is taken.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [];

    /// <summary>The port to use when <see cref="Urls"/> is empty, for a caller that needs the address before the start.</summary>
    public LoopbackPort? Port { get; init; }

    /// <summary>Whether only this machine can reach the back end. Stand-in accounts are refused otherwise.</summary>
    public bool ListensOnLoopbackAlone => Urls.All(WebServer.IsLoopback);

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes prize draws repeatable. Keys, salts and ids never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>The cost of a password hash. Only tests should lower it.</summary>
    public int PasswordHashIterations { get; init; } = 210_000;

    /// <summary>Receives what an operator should know, from any thread. No line holds a password or a token.</summary>
    public Action<string> Log { get; init; } = _ => { };
}
