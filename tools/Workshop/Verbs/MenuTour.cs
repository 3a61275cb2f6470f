using System.Numerics;
using KavrinGames.Lumetra2;
using Ondrel.Source;

namespace Lumetra.Workshop.Verbs;

/// <summary>
/// The screens before a level, as a new player meets them: the loading screen, the privacy policy, the menu and the
/// map; then the menu's panels, the diary, the intro comics, the last level's message and the advert cards.
/// </summary>
public static class MenuTour
{
    public static void Take(string content, ScreenAlbum album)
    {
        using var stage = ScreenStage.Start(content, album, agreed: false);
        var ui = stage.UI;
        stage.Wait(0.3f);
        stage.Shoot("loading");
        stage.WaitUntil(() => !LoadingScreen.Default.IsOpened && stage.Shows(ui.panelPrivacyPolicy), 5f);
        stage.Wait(0.8f);
        stage.Shoot("privacy");
        stage.Tap(stage.Scene.AgreeButton.GameObject);
        stage.Wait(1f);
        stage.Shoot("menu");

        ui.panelMainMenu.ClosePanel();
        stage.Wait(1f);
        stage.Shoot("map");
        Seam(stage);
        stage.Shoot("map-seam");
        ui.panelMainMenu.OpenPanel();
        stage.Wait(1f);

        Levels(stage);
        Open(stage, ui.panelSettings, "settings");
        Open(stage, ui.panelRate, "rate");
        Diary(stage);
        Comics(stage);
        NoMoreLevels(stage);
        Advert(stage, rewarded: true);
        Advert(stage, rewarded: false);
    }

    /// <summary>A panel opened over the menu, shot once it is in, and closed again.</summary>
    public static void Open(ScreenStage stage, MonoPanel panel, string name)
    {
        panel.OpenPanel();
        stage.Wait(1f);
        stage.Shoot(name);
        panel.ClosePanel();
        stage.Wait(1f);
    }

    /// <summary>Moves the map so that the end of one copy of its picture, where the next begins, is mid-screen.</summary>
    private static void Seam(ScreenStage stage)
    {
        var map = stage.Scene.Map;
        var end = map.mapFirst.Transform.Position.X + GameScene.MapWidth;
        map.holder.Position += new Vector3(ScreenStage.Middle.X - end, 0, 0);
        stage.Wait(0.1f);
    }

    /// <summary>
    /// The level list of the place with the most levels, its first won: so the second is open and the third locked.
    /// A place of fewer than three is shown with the levels beside it in the game's list, so that all three are seen.
    /// </summary>
    private static void Levels(ScreenStage stage)
    {
        var levels = DataGameMain.Default.levels;
        var points = stage.Scene.Map.mapFirst.mapPoints;
        var point = points.MaxBy(p => p.levels.Count);
        if (point == null || levels.Count == 0)
        {
            stage.Note("levels", "not taken: the game lists no levels");
            return;
        }
        var shown = point;
        if (point.levels.Count < 3)
        {
            var first = levels.FindIndex(l => l.guid == point.levels[0].guid);
            shown = new MonoMap.MapPoint { locKeyLocationName = point.locKeyLocationName };
            foreach (var level in levels.Skip(Math.Max(0, Math.Min(first, levels.Count - 3))).Take(3))
                shown.levels.Add(new MonoMap.MapPoint.Level { guid = level.guid });
            stage.Note("levels", $"{Terms.Translate(point.locKeyLocationName)} lists the levels beside its own");
        }
        ProcessorSaveLoad.Save(shown.levels[0].guid + MonoLevelController.SaveKeyIsResolved, true);
        stage.UI.panelLevelsMenu.OpenPanel();
        MonoMenuLevels.Default.UpdateView(shown);
        stage.Wait(1f);
        stage.Shoot("levels");
        stage.UI.panelLevelsMenu.ClosePanel();
        stage.Wait(1f);
    }

    /// <summary>Every page found and the first read: the list, then the first page open.</summary>
    private static void Diary(ScreenStage stage)
    {
        var notes = DataGameMain.Default.diaryNotes;
        foreach (var note in notes)
            note.IsUnlocked = true;
        if (notes.Count > 0)
            notes[0].IsReaded = true;
        stage.UI.panelDiary.OpenPanel();
        stage.Wait(1f);
        stage.Shoot("diary");
        if (stage.Scene.Diary.notes.FirstOrDefault() is { } first)
        {
            stage.Scene.Diary.HandleNoteClick(first);
            stage.Wait(0.6f);
            stage.Shoot("diary-note");
        }
        else
            stage.Note("diary-note", "not taken: the story has no diary pages");
        stage.UI.panelDiary.ClosePanel();
        stage.Wait(1f);
    }

    /// <summary>The intro comics from their start, each picture once its line is in.</summary>
    private static void Comics(ScreenStage stage)
    {
        var comics = stage.Scene.Comics;
        comics.StartComics(() => stage.UI.panelComics.ClosePanel());
        stage.WaitUntil(() => comics.button.IsInteractableNow, 8f);
        for (var i = 0; i < comics.steps.Count; i++)
        {
            stage.WaitUntil(() => comics.button.IsInteractableNow, 4f);
            stage.Wait(0.3f);
            if (comics.steps[i].sprite is { } sprite)
                stage.Shoot("comics-" + sprite[(sprite.IndexOf('#') + 1)..].Replace("comics-", ""));
            comics.NextStep();
        }
        stage.Wait(2f);
    }

    /// <summary>The message that follows the last level's win, over the menu.</summary>
    private static void NoMoreLevels(ScreenStage stage)
    {
        var tutorial = stage.Scene.TutorialNoMoreLevels;
        tutorial.StartTutorial(false);
        stage.Wait(1.2f);
        stage.Shoot("tutorial-no-more-levels");
        tutorial.CloseTutorial();
        stage.Wait(1f);
    }

    private static void Advert(ScreenStage stage, bool rewarded)
    {
        AdvertCardSlot slot = rewarded
            ? stage.Scene.Adverts.GetComponent<AdvertCardRewarded>()!
            : stage.Scene.Adverts.GetComponent<AdvertCardInterstitial>()!;
        slot.Present();
        stage.Wait(1.5f);
        stage.Shoot(rewarded ? "advert-rewarded" : "advert-interstitial");
        slot.card?.Close();
        stage.Wait(1f);
    }
}
