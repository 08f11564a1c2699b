using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Orbtrail.Engine;
using Orbtrail.Shell;

namespace Orbtrail.Harness;

/// <summary>How a headless game is set up.</summary>
public sealed record PlayOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The language to switch to before the first scene.</summary>
    public LanguageId? Language { get; init; }

    public Vector2 ScreenSize { get; init; } = Screen.DesignSize;

    /// <summary>A data folder that outlives the game, for restarts. Without one the game gets a fresh folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>A back end that outlives the game, for several devices and restarts. The game then takes its clock.</summary>
    public TestServer? Server { get; init; }

    /// <summary>The wall clock. Every frame moves it on.</summary>
    public FakeTimeProvider Clock { get; init; } = new(new DateTimeOffset(2027, 3, 10, 4, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// A wall clock of the device's own, apart from the back end's, as on a device whose player sets its clock. Every frame moves
    /// it on, and only it.
    /// </summary>
    public FakeTimeProvider? DeviceClock { get; init; }

    /// <summary>The folder of art, tables and texts; the shipped one unless given.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Texts of errors that the game may log from its start, as <see cref="Play.ExpectError(string)"/> allows later.</summary>
    public IReadOnlyList<string> ExpectedErrors { get; init; } = [];

    /// <summary>Settings that replace the shipped ones, by their path such as "section:name".</summary>
    public Dictionary<string, string?> Settings { get; init; } = [];
}
