using System.Globalization;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The level-complete panel: the time of the level and of the game so far, the level's fact, and the way on.</summary>
public sealed class MonoPanelLevelComplete : CachedBehaviour, ITextSamples
{
    public const string LocKeyInterestingFact = "InterestingFact_";

    public MonoPanel panel = null!;
    public TimeRow levelTime = new();
    public TimeRow totalTime = new();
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
        levelTime.Show(Terms.Translate("LevelPlayTime"), Clock(data.LastLevelTime));
        totalTime.Show(Terms.Translate("TotalPlayTime"), Clock(data.TotalTimePlayed));
        var index = ProcessorLevels.Default?.CurLevel?.Index ?? 0;
        textInterestingFacts.Value = Terms.Translate(
            LocKeyInterestingFact + index.ToString(CultureInfo.InvariantCulture)
        );
    }

    /// <summary>A duration as hours, minutes and seconds, the hours as many as there are; none below zero.</summary>
    // Invariant, so that the separators and digits read the same in every language.
    public static string Clock(TimeSpan duration)
    {
        var span = duration < TimeSpan.Zero ? TimeSpan.Zero : duration;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{(long)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}"
        );
    }

    /// <summary>The fact of every room of the level list, in the box that shows it.</summary>
    public IEnumerable<TextSample> Samples =>
        (DataGameMain.Plugged?.levels ?? []).Select(l => new TextSample(textInterestingFacts, RoomFacts.Of(l.path)));
}
