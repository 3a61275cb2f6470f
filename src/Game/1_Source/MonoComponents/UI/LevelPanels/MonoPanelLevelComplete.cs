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

    /// <summary>A label, a colon and the duration as hours, minutes and seconds, the hours as many as there are.</summary>
    public static string TimeLine(string term, TimeSpan duration) =>
        Terms.Translate(term) + ": " + Clock(duration < TimeSpan.Zero ? TimeSpan.Zero : duration);

    // Invariant, so that the separators and digits read the same in every language.
    private static string Clock(TimeSpan span) =>
        string.Create(CultureInfo.InvariantCulture, $"{(long)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}");
}
