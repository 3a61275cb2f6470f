using System.Globalization;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The level-complete panel: the time of the level and of the game so far, the level's fact, and the way on.</summary>
public sealed class MonoPanelLevelComplete : CachedBehaviour
{
    public const string LocKeyInterestingFact = "InterestingFact_";

    public MonoPanel panel = null!;
    public Text textTime = null!;
    public Text textInterestingFacts = null!;
    public Button buttonContinue = null!;

    protected override void Setup()
    {
        panel.OnPanelShow += UpdateView;
        buttonContinue.OnClick.AddListener(() =>
        {
            panel.ClosePanel();
            ProcessorGameSession.Default.StartNextLevel();
        });
    }

    /// <summary>Fills the two times and the fact; run every time the panel is shown.</summary>
    public void UpdateView()
    {
        var data = DataGameMain.Default;
        textTime.Value =
            TimeLine("LevelPlayTime", data.LastLevelTime) + "\n" + TimeLine("TotalPlayTime", data.TotalTimePlayed);
        var index = ProcessorLevels.Default?.CurLevel?.Index ?? 0;
        textInterestingFacts.Value = Terms.Translate(
            LocKeyInterestingFact + index.ToString(CultureInfo.InvariantCulture)
        );
    }

    /// <summary>A label, a colon and the duration as the clock time it would be that long after midnight.</summary>
    public static string TimeLine(string term, TimeSpan duration) =>
        string.Format(CultureInfo.CurrentCulture, "{0}: {1:T}", Terms.Translate(term), ClockTime(duration));

    // A duration of a day or more wraps round, as a clock does.
    private static DateTime ClockTime(TimeSpan duration) =>
        new(Math.Max(0, duration.Ticks) % TimeSpan.TicksPerDay, DateTimeKind.Unspecified);
}
