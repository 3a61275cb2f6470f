using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoLevelController
{
    /// <summary>The wall-clock time at which play began.</summary>
    public DateTime timeStart;

    private void StartPlay()
    {
        timeStart = Platform.Now;
        StartStory();
    }

    /// <summary>Whether an input may take a tap: one in a level only while that level is in play.</summary>
    public static bool TakesTaps(Lumetra.Engine.Scene.Component input) =>
        input.GameObject.GetComponentInParent<MonoLevelController>() is not { } level || level.CurState == States.Play;

    private void EndPlay()
    {
        foreach (var input in Platform.World.FindAll<MonoInteractable>(includeInactive: false))
            input.Interactable = false;
        // The wall clock can be set back while a level runs: such a span counts as nothing.
        var span = Platform.Now - timeStart;
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;
        var data = DataGameMain.Default;
        data.LastLevelTime = span;
        data.TotalTimePlayed += span;
    }
}
