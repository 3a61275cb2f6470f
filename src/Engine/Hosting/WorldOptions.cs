using Lumetra.Engine.Localization;

namespace Lumetra.Engine.Hosting;

/// <summary>What the host hands a world: everything that would otherwise make two runs differ.</summary>
public sealed record WorldOptions
{
    /// <summary>Seeds the world's one random source.</summary>
    public int Seed { get; init; }

    /// <summary>Development builds write the game's log; players' builds do not.</summary>
    public bool Development { get; init; }

    /// <summary>The wall clock at the world's start; the world then counts unscaled time from it.</summary>
    public DateTime StartTime { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>A real clock for the desktop; absent, the wall clock is the start time plus unscaled time.</summary>
    public Func<DateTime>? WallClock { get; init; }

    public IFileStore Files { get; init; } = new MemoryFileStore();
    public ILogSink Log { get; init; } = new MemoryLog();
    public Action<string> OpenLink { get; init; } = _ => { };

    /// <summary>The system's language as a culture name ("de-DE"); the desktop reads it from the system.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>The game's words in every language; without them every term reads as itself.</summary>
    public TextTable Texts { get; init; } = TextTable.Empty;
}
