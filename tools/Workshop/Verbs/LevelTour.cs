using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Verbs;

/// <summary>
/// The screens of a level: the room under its bars, the strip with items, the first hint's message, the crystals,
/// both hint pointers, a close-up, the pause, a line of each speaker, and the room lost and won.
/// </summary>
public static partial class LevelTour
{
    /// <summary>Crystals in the save: the counter shows a number, and the first hint is paid for, not offered.</summary>
    private const int Crystals = 24;

    /// <summary>The tour in the level of that path (such as "rooms/043"), or in the one that shows the most.</summary>
    public static void Take(string content, ScreenAlbum album, string? path = null)
    {
        var save = new Dictionary<string, object> { [DataGameMain.SaveKeyTotalCrystals] = Crystals };
        using var stage = ScreenStage.Start(content, album, agreed: true, save);
        stage.Wait(1.5f);
        var levels = DataGameMain.Default.levels;
        var level = path != null ? levels.Find(l => l.path == path) : Showing(content, levels);
        if (level == null || !Enter(stage, level))
        {
            stage.Note("level", "not taken: no level could be played");
            return;
        }
        stage.Shoot("level");
        Inventory(stage);
        FreeHint(stage);
        MenuTour.Open(stage, stage.UI.panelCrystals, "crystals");
        Pointers(stage);
        CloseUp(stage);
        MenuTour.Open(stage, stage.UI.panelPauseMenu, "pause");
        foreach (var speaker in StoryLibrary.Loaded.characters)
            Speak(stage, speaker);
        if (Lose(stage, level))
            Win(stage);
    }

    /// <summary>Up to three of the room's items put into the strip, so that its cells and its page dots show.</summary>
    private static void Inventory(ScreenStage stage)
    {
        var items = stage.World.FindAll<ActorLevelItem>().Take(3).ToList();
        if (items.Count == 0)
        {
            stage.Note("inventory", "not taken: the room has no items, so the strip above shows empty");
            return;
        }
        foreach (var item in items)
            ProcessorInventory.Default.PickUpItem(item.Entity);
        stage.Wait(MonoInventoryPanel.FlyTime + 0.5f);
        stage.Shoot("inventory");
    }

    /// <summary>The first hint of a save: its message over the shadow, the hint button lifted above it.</summary>
    private static void FreeHint(ScreenStage stage)
    {
        stage.Tap(stage.Scene.HintButton.GameObject);
        stage.Wait(1.2f);
        stage.Shoot("tutorial-free-hint");
        stage.Scene.TutorialFreeHint.CloseTutorial();
        stage.WaitUntil(() => !MonoLevelHint.HintPlaying, 20f);
        stage.Wait(1f);
    }

    /// <summary>Each hint pointer as a hint copies it onto the interface, at a thing of the room that takes taps.</summary>
    private static void Pointers(ScreenStage stage)
    {
        var data = DataGameMain.Default;
        var at = Target(stage);
        foreach (
            var (template, name) in new[] { (data.effectHintPoint, "hint-tap"), (data.effectHintDrag, "hint-drag") }
        )
        {
            if (template == null)
                continue;
            var effect = stage.World.Spawner.Spawn(template, stage.UI.mainCanvas.Transform);
            effect.Transform.Position = new Vector3(at, 0);
            stage.Wait(0.6f);
            stage.Shoot(name);
            effect.Destroy();
            stage.Wait(0.1f);
        }
    }

    /// <summary>Where the first of the room's hints that points at something in sight points, else mid-screen.</summary>
    private static Vector2 Target(ScreenStage stage)
    {
        var hints = (MonoLevelController.Default?.hints ?? []).SelectMany(e =>
            e.hints.Select(h => h.hint).Prepend(e.hint)
        );
        foreach (var hint in hints)
        {
            var target = hint?.objectToClick?.GameObject ?? hint?.itemToPickUp?.GameObject;
            if (target != null && stage.Hand.ScreenPointOf(target) is { } p && PointerHand.OnScreen(p, 200))
                return p;
        }
        return ScreenStage.Middle;
    }

    private static void CloseUp(ScreenStage stage)
    {
        if (stage.World.FindAll<ActorPopup>().FirstOrDefault() is not { } popup)
        {
            stage.Note("closeup", "the room has no close-up: its close button is shown over the room alone");
            MenuTour.Open(stage, stage.UI.panelPopup, "closeup");
            return;
        }
        popup.Show();
        stage.Wait(ActorPopup.animTime + 0.4f);
        stage.Shoot("closeup");
        popup.Hide();
        stage.Wait(ActorPopup.animTime + 0.4f);
    }
}
