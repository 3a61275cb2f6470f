using Lumetra.Engine;
using Lumetra.Engine.Hosting;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Support;

/// <summary>Small worlds for tests: a development build with its log and files in memory.</summary>
public static class Worlds
{
    public static World Create(
        IFileStore? files = null,
        MemoryLog? log = null,
        Func<DateTime>? wallClock = null,
        WorldOptions? host = null
    ) =>
        new(
            (host ?? new WorldOptions()) with
            {
                Development = true,
                Files = files ?? new MemoryFileStore(),
                Log = log ?? new MemoryLog(),
                WallClock = wallClock,
                Texts = Texts.Value,
            }
        );

    /// <summary>The game's own words, read once: tests see the texts that players see.</summary>
    private static readonly Lazy<Lumetra.Engine.Localization.TextTable> Texts = new(() =>
        Lumetra.Engine.Localization.TextTable.Read(
            path => new RealContent().ReadText(path),
            new Lumetra.Engine.Content.ContentErrors()
        )
    );

    /// <summary>A world with the delayed-action service running, as every service expects.</summary>
    public static World WithDeferred(IFileStore? files = null, MemoryLog? log = null)
    {
        GameShutdown.ClearStatics();
        var world = Create(files, log);
        world.Framework.Register(new ProcessorDeferredOperation());
        return world;
    }

    public static void Frames(this World world, int frames, float step = 1 / 60f)
    {
        for (var i = 0; i < frames; i++)
            world.Step(step);
    }

    public static void Seconds(this World world, float seconds, float step = 1 / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / step);
        world.Frames(frames, step);
    }

    public static MemoryLog Memory(this World world) => (MemoryLog)world.Log;
}

/// <summary>A file store that counts writes and can fail its reads, copies or writes on demand.</summary>
public sealed class TestFileStore : IFileStore
{
    public MemoryFileStore Inner { get; } = new();
    public int Writes { get; private set; }
    public bool FailReads { get; set; }
    public bool FailCopies { get; set; }

    public bool FailWrites
    {
        get => Inner.FailWrites;
        set => Inner.FailWrites = value;
    }

    public bool Exists(string name) => Inner.Exists(name);

    public byte[]? Read(string name) => FailReads ? throw new IOException("cannot read " + name) : Inner.Read(name);

    public void Write(string name, byte[] bytes)
    {
        Writes++;
        Inner.Write(name, bytes);
    }

    public void Copy(string from, string to)
    {
        if (FailCopies)
            throw new IOException("cannot copy " + from);
        Inner.Copy(from, to);
    }

    public string Text(string name) => System.Text.Encoding.UTF8.GetString(Inner.Read(name) ?? []);
}
