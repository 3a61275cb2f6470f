using Lumetra.Engine;
using Lumetra.Engine.Timing;

namespace Ondrel.Source;

/// <summary>The game's door to the engine of the world now running: its clock, its random source and its stores.</summary>
public static class Platform
{
    public static World World => World.Current ?? throw new InvalidOperationException("No world is running.");
    public static Clock Clock => World.Clock;
    public static float DeltaTime => World.Clock.Delta;
    public static float UnscaledDeltaTime => World.Clock.UnscaledDelta;

    public static float TimeScale
    {
        get => World.Clock.TimeScale;
        set => World.Clock.TimeScale = value;
    }

    /// <summary>The local wall-clock time, as the host gives it.</summary>
    public static DateTime Now => World.Clock.Now;
    public static Random Random => World.Random;
    public static bool Development => World.Development;

    /// <summary>Frees what no loaded content uses any more: the host sets it, a level load calls it.</summary>
    public static Action UnloadUnusedAssets { get; set; } = static () => { };

    /// <summary>The frame rate the host aims at; the game asks for 60.</summary>
    public static int TargetFrameRate { get; set; } = 60;
}
