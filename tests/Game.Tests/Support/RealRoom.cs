using System.Numerics;
using KavrinGames.Lumetra2.Rooms;
using Lumetra.Engine.Input;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Tests.Support;

/// <summary>A game on one real room of the content folder, played by pointer as a player would.</summary>
public static class RealRoom
{
    /// <summary>Starts a game whose only level is the room of that number, as game.yaml names it, and enters it.</summary>
    public static GameRig Enter(string number, int crystals = 0)
    {
        var guid = GuidOf(number);
        var game = GameRig.Start(
            levels: 0,
            setup: d =>
            {
                d.highlightHintTime = HintRoom.Highlight;
                d.levels.Add(new DataGameMain.Level("rooms/" + number, guid));
                d.diaryNotes = [.. StoryData.Load(new RealContent(), new Lumetra.Engine.Content.ContentErrors()).notes];
            }
        );
        LevelTemplates.Source = new RoomTemplates(new RealContent());
        return game.SeenFreeHintMessage().Tap(game.Scene.StartButton).ReadThroughStory().Seconds(1).Crystals(crystals);
    }

    private static string GuidOf(string number)
    {
        var yaml = new RealContent().ReadText($"rooms/{number}/room.yaml")!;
        var line = yaml.Split('\n').First(l => l.TrimStart().StartsWith("guid:", StringComparison.Ordinal));
        return line.Split(':')[1].Trim();
    }

    public static Transform Object(this GameRig game, string name) =>
        game.Scene.LevelHolder.GameObject.GetComponentsInChildren<Transform>(true).First(t => t.Name == name);

    /// <summary>Drags the view until the object is near the middle, then taps it.</summary>
    public static GameRig TapObject(this GameRig game, string name)
    {
        var target = game.Object(name);
        for (var i = 0; i < 20; i++)
        {
            var screen = game.World.MainCamera!.WorldToScreen(target.Position2);
            if (MathF.Abs(screen.X - 540) < 300)
                break;
            var from = new Vector2(540, 1200);
            var to = from + new Vector2(screen.X > 540 ? -300 : 300, 0);
            game.World.Pointer.Enqueue(PointerPhase.Down, from.X, from.Y);
            game.Frames(1);
            for (var s = 1; s <= 10; s++)
            {
                var p = Vector2.Lerp(from, to, s / 10f);
                game.World.Pointer.Enqueue(PointerPhase.Move, p.X, p.Y);
                game.Frames(1);
            }
            game.World.Pointer.Enqueue(PointerPhase.Up, to.X, to.Y);
            game.Frames(2);
        }
        return game.TapWorld(target.Position2);
    }

    /// <summary>
    /// Drags the item's cell out of the strip (paged into view first) and lets go over the object, as a player does:
    /// the dragged picture trails the finger by its first step.
    /// </summary>
    public static GameRig UseItem(this GameRig game, string item, string on, float settle = 0.6f, int fps = 60)
    {
        // A finger takes the same time at any rate: a slower screen sees fewer, longer moves.
        var moves = 12 * fps / 60;
        var frame = 1f / fps;
        var cell = MonoInventoryPanel.Default.cells.Find(c =>
            ProcessorInventory.Default.ItemOf(c.containedItem)?.Name == item
        )!;
        MonoInventoryPanel.Default.ScrollToItem(ProcessorInventory.Default.ItemOf(cell.containedItem)!);
        game.Seconds(0.6f);
        var from = GameRig.Centre(cell.draggable.GameObject);
        var to = game.World.MainCamera!.WorldToScreen(game.Object(on).Position2);
        game.World.Pointer.Enqueue(PointerPhase.Down, from.X, from.Y);
        game.World.Frames(1, frame);
        var end = from + (to - from) * moves / (moves - 1);
        for (var i = 1; i <= moves; i++)
        {
            var p = Vector2.Lerp(from, end, i / (float)moves);
            game.World.Pointer.Enqueue(PointerPhase.Move, p.X, p.Y);
            game.World.Frames(1, frame);
        }
        game.World.Pointer.Enqueue(PointerPhase.Up, end.X, end.Y);
        game.World.Seconds(settle, frame);
        return game;
    }

    public static bool Won(this GameRig game) =>
        game.Level is { CurState: MonoLevelController.States.Win } && game.Shows(game.UI.panelLevelComplete);
}
