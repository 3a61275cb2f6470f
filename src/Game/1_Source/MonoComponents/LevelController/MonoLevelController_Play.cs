using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoLevelController
{
    /// <summary>The wall-clock time at which play began.</summary>
    public DateTime timeStart;

    private void StartPlay() => timeStart = Platform.Now;

    private void EndPlay()
    {
        // The wall clock can be set back while a level runs: such a span counts as nothing.
        var span = Platform.Now - timeStart;
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;
        var data = DataGameMain.Default;
        data.LastLevelTime = span;
        data.TotalTimePlayed += span;
    }
}
