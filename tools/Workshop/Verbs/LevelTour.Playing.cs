using KavrinGames.Lumetra2;
using Ondrel.Source;

namespace Lumetra.Workshop.Verbs;

public static partial class LevelTour
{
    /// <summary>
    /// The level whose room shows the most of a level's screens: the first with items and a close-up, else the first
    /// with either, else the first of the list.
    /// </summary>
    private static DataGameMain.Level? Showing(string content, List<DataGameMain.Level> levels)
    {
        int Score(DataGameMain.Level level)
        {
            var file = Path.Combine(content, level.path, "room.yaml");
            var text = File.Exists(file) ? File.ReadAllText(file) : "";
            var items =
                text.Contains("item:", StringComparison.Ordinal)
                || text.Contains(nameof(ActorLevelItem), StringComparison.Ordinal);
            var popups =
                text.Contains("popup:", StringComparison.Ordinal)
                || text.Contains(nameof(ActorPopup), StringComparison.Ordinal);
            return (items ? 1 : 0) + (popups ? 1 : 0);
        }
        return levels.OrderByDescending(Score).ThenBy(levels.IndexOf).FirstOrDefault();
    }

    /// <summary>Starts the level and reads its opening dialog away; false when it never becomes playable.</summary>
    private static bool Enter(ScreenStage stage, DataGameMain.Level level)
    {
        ProcessorGameSession.Default.StartLevel(level);
        var playing = stage.WaitUntil(
            () =>
            {
                ReadOn(stage);
                return MonoPanelDialog.CurDialog == null
                    && !LoadingScreen.Default.IsOpened
                    && MonoLevelController.Default is { CurState: MonoLevelController.States.Play };
            },
            60f
        );
        // The loading screen fades out after the level takes taps.
        stage.Wait(1.5f);
        return playing;
    }

    /// <summary>A tap in the middle of the screen once the comics take one, or a line of a dialog stands whole.</summary>
    private static void ReadOn(ScreenStage stage)
    {
        var comics = stage.Shows(stage.UI.panelComics) && stage.Scene.Comics.button.IsInteractableNow;
        if (comics || MonoPanelDialog.IsLineShown)
            stage.Hand.Tap(ScreenStage.Middle);
    }

    /// <summary>A line of one speaker over the room: the longest that the story gives them, or any, the longest.</summary>
    private static void Speak(ScreenStage stage, DataCharacter speaker)
    {
        var story = StoryLibrary.Loaded;
        var lines = story
            .dialogs.SelectMany(d => d.replics.Select(r => (r.speaker, Term: r.textLocKey)))
            .Concat(story.comics.Select(c => (c.speaker, Term: c.locKeyText)))
            .Where(l => l.Term.Length > 0)
            .ToList();
        var own = lines.Where(l => l.speaker == speaker).ToList();
        var term = (own.Count > 0 ? own : lines).MaxBy(l => Terms.Translate(l.Term).Length).Term;
        var dialog = new DataSimpleDialog
        {
            name = "shot",
            replics = [new DataSimpleDialog.Replic { textLocKey = term, speaker = speaker }],
        };
        dialog.StartDialog();
        stage.WaitUntil(() => MonoPanelDialog.IsLineShown, 20f);
        stage.Wait(0.5f);
        stage.Shoot("dialog-" + speaker.name);
        stage.WaitUntil(
            () =>
            {
                ReadOn(stage);
                return MonoPanelDialog.CurDialog == null;
            },
            20f
        );
        stage.Wait(1f);
    }

    /// <summary>The room lost, then started again; false when it could not be played again.</summary>
    private static bool Lose(ScreenStage stage, DataGameMain.Level level)
    {
        MonoLevelController.Default!.SetState(MonoLevelController.States.Lose);
        stage.WaitUntil(() => stage.Shows(stage.UI.panelLevelFailed), MonoLevelController.LoseFadeTime + 5f);
        stage.Wait(1f);
        stage.Shoot("level-failed");
        if (Enter(stage, level))
            return true;
        stage.Note("level-complete", "not taken: the level could not be played again");
        return false;
    }

    private static void Win(ScreenStage stage)
    {
        MonoLevelController.Default!.SetState(MonoLevelController.States.Win);
        stage.WaitUntil(
            () =>
            {
                ReadOn(stage);
                return stage.Shows(stage.UI.panelLevelComplete);
            },
            30f
        );
        stage.Wait(1f);
        stage.Shoot("level-complete");
    }
}
