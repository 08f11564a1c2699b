using Microsoft.Extensions.Configuration;

namespace Orbtrail.Engine;

/// <summary>Everything that an engine takes from the outside world. The window and the tests each supply their own.</summary>
public sealed record EngineHost
{
    /// <summary>The user's folder for preferences, saved files and logs.</summary>
    public required string DataDirectory { get; init; }

    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public required IConfiguration Settings { get; init; }

    public required IDevice Device { get; init; }

    /// <summary>Carries every web request. It must not follow redirects by itself.</summary>
    public required HttpMessageHandler Network { get; init; }

    /// <summary>Receives every log entry, on the thread that wrote it.</summary>
    public required Action<LogEntry> WriteLog { get; init; }

    public required string Version { get; init; }

    public required int Seed { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
