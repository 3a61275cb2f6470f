/*
 * Covers the kinds of level hint that do not depend on items: click, custom, drag and solve. Most
 * tests use Room, which furnishes a level with a single hint, enters it and hands out crystals to
 * pay for the hint. They then press the button and follow the pointer, the hint button and the
 * static HintPlaying flag as time passes. The last test leaves the level out and puts a drag hint
 * on a RailBoard, where moving the piece by hand has to resolve it.
 */
using System.Numerics;
using Game.Tests.MonoComponents.Paths;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Tests.MonoComponents;

public class MonoLevelHintTests
{
    private const string Entry = "d913a5b7c9e1f3a5b7c9d1e3f5a7b9c1";

    /// <summary>
    /// The optional callback runs while the room is being furnished, after the hint has its type
    /// and before it is entered in the level's list. Targets set there are in place by the time the
    /// level starts.
    /// </summary>
    private static GameRig Room(MonoLevelHint.Type type, Action<HintRoom, MonoLevelHint>? set = null)
    {
        var game = HintRoom.Game();
        HintRoom.Furnish(
            game,
            r =>
            {
                var hint = r.Hint("hint", type);
                set?.Invoke(r, hint);
                r.Entry(Entry, hint);
            }
        );
        return game.EnterFirstLevel().Crystals(3);
    }

    private static Vector2 OnScreen(GameRig game, Vector2 world) => game.World.MainCamera!.WorldToScreen(world);

    [Fact]
    public void A_click_hint_points_at_its_target_turning_and_goes_when_its_time_is_up()
    {
        using var game = Room(MonoLevelHint.Type.Click);
        var used = 0;
        MonoLevelHint.OnHintUsed += _ => used++;

        game.PressHint().Seconds(1.2f);
        var pointer = Assert.Single(game.Pointers());
        Assert.True(pointer.Transform.IsChildOf(game.UI.mainCanvas.Transform));
        Assert.True(Vector2.Distance(OnScreen(game, HintRoom.LampAt), pointer.Transform.Position2) < 1f);
        var angle = pointer.Transform.LocalAngle;
        game.Frames(10);
        // Ten frames turn the pointer by 30 degrees, which is 3 degrees a frame.
        Assert.Equal(angle + 30f, pointer.Transform.LocalAngle, 0.5f);
        Assert.True(MonoLevelHint.HintPlaying);

        // Counted from the press this makes 1.2 s, ten frames and Highlight - 1.2 s, so the ten
        // frames are the margin by which the highlight time has run out.
        game.Seconds(HintRoom.Highlight - 1.2f);
        Assert.Empty(game.Pointers());
        Assert.False(MonoLevelHint.HintPlaying);
        Assert.Equal(1, used);
    }

    [Fact]
    public void Tapping_what_a_click_hint_shows_resolves_it_and_a_resolved_hint_shows_nothing()
    {
        using var game = Room(MonoLevelHint.Type.Click);
        var hint = game.Level!.hints[0].hint!;
        var writes = new List<bool>();
        // The handler notes the value of Resolved at the moment of the event, so the list shows
        // both what was written and in which order.
        MonoLevelHint.OnHintWasResolved += h => writes.Add(h.Resolved);

        game.TapWorld(HintRoom.LampAt);
        Assert.True(hint.Resolved);
        Assert.False(hint.UseHint());
        Assert.Empty(game.Pointers());

        // Taking the mark back raises the event as well, hence true and then false in the list,
        // and makes the hint usable again.
        hint.Resolved = false;
        Assert.Equal([true, false], writes);
        Assert.True(hint.UseHint());
    }

    [Fact]
    public void A_pointer_leaves_with_its_level()
    {
        using var game = Room(MonoLevelHint.Type.Click);
        game.PressHint().Seconds(0.5f);

        // The restart comes while the pointer is still showing. HintPlaying is static and would
        // outlive the level, so leaving the level has to clear it along with the pointer.
        game.Tap(game.Scene.PauseButton).Seconds(0.5f).Tap(game.Scene.PauseRestartButton).Seconds(0.5f);

        Assert.Empty(game.Pointers());
        Assert.False(MonoLevelHint.HintPlaying);
        Assert.True(game.Scene.HintButton.button.Interactable);
    }

    [Fact]
    public void A_custom_hint_plays_until_the_graph_completes_it()
    {
        using var game = Room(MonoLevelHint.Type.Custom);

        // A custom hint has no time limit of its own: after ten seconds it still plays and holds
        // the button, until CompleteHint is called.
        game.PressHint().Seconds(10);
        Assert.True(MonoLevelHint.HintPlaying);
        Assert.False(game.Scene.HintButton.button.Interactable);

        game.Level!.hints[0].hint!.CompleteHint();
        game.Frames(2);
        Assert.True(game.Scene.HintButton.button.Interactable);
    }

    [Fact]
    public void A_drag_hint_holds_at_the_piece_then_slides_to_its_place_and_holds_there()
    {
        // Both are filled in by the callback while Room runs, so they are set before anything
        // below reads them.
        Transform from = null!;
        Transform to = null!;
        using var game = Room(
            MonoLevelHint.Type.Drag,
            (r, h) =>
            {
                from = h.objectToDrag = r.Lamp.Transform;
                to = h.dragToDest = r.Root.World.Build("Shelf", r.Root.Transform).Transform;
                to.LocalPosition = new Vector3(1.5f, -1f, 0);
                // Without a camera action the view stands still, so the screen positions a and b
                // taken before the press hold for the whole hint.
                h.cameraAction = MonoLevelHint.CameraAction.None;
            }
        );
        var a = OnScreen(game, from.Position2);
        var b = OnScreen(game, to.Position2);

        game.PressHint().Seconds(0.5f);
        var pointer = Assert.Single(game.Pointers());
        Assert.True(Vector2.Distance(a, pointer.Transform.Position2) < 1f);
        // Counted from the press, the pointer is at the piece at 0.5 s, half way at 2 s, at the
        // destination at 3.5 s and gone at 4.5 s. This fits a hold of one second, a slide of two
        // and another hold of one. The wider tolerance half way allows for the distance covered in
        // a frame.
        game.Seconds(1.5f);
        Assert.True(Vector2.Distance(Vector2.Lerp(a, b, 0.5f), pointer.Transform.Position2) < 8f);
        game.Seconds(1.5f);
        Assert.True(Vector2.Distance(b, pointer.Transform.Position2) < 1f);
        game.Seconds(1f);
        Assert.Empty(game.Pointers());
        Assert.False(MonoLevelHint.HintPlaying);
    }

    /// <summary>A puzzle whose replay only notes when it was asked for.</summary>
    private sealed class NotedReplay : ActorObstacle
    {
        /// <summary>
        /// The value -1 means not asked yet, as the clock's time does not go below zero.
        /// </summary>
        public double askedAt = -1;

        protected override void HandleHintUsed() => askedAt = World.Clock.Time;
    }

    [Fact]
    public void A_solve_hint_with_a_close_up_shows_it_and_asks_the_puzzle_for_its_answer_a_second_later()
    {
        ActorPopup popup = null!;
        NotedReplay puzzle = null!;
        using var game = Room(
            MonoLevelHint.Type.Solve,
            (r, h) =>
            {
                var closeUp = r.Root.World.Build("close-up", r.Root.Transform);
                popup = closeUp.AddComponent<ActorPopup>();
                puzzle = r.Root.World.Build("puzzle", closeUp.Transform).AddComponent<NotedReplay>();
                (h.obstacle, h.popupToOpen) = (puzzle, popup);
            }
        );

        game.PressHint();
        var pressed = game.World.Clock.Time;
        Assert.Same(popup, ActorPopup.curActive);
        game.Seconds(0.5f);
        Assert.Equal(-1, puzzle.askedAt);
        game.Seconds(1f);

        // The delay is taken from the time the puzzle noted, not from the waits above, and the
        // range leaves room for whole frames around one second.
        Assert.InRange(puzzle.askedAt - pressed, 0.95, 1.1);
        Assert.False(MonoLevelHint.HintPlaying);
    }

    [Theory]
    [InlineData(1.5f, 2f, true)]
    [InlineData(1.5f, 1f, false)]
    public void A_drag_hint_on_a_board_resolves_when_its_piece_reaches_its_place_and_not_another(
        float from,
        float to,
        bool resolved
    )
    {
        // The piece starts at 1.5, half way along the rail from "middle" to "right". Pulled to 2
        // it reaches the hint's destination and resolves it; pulled to 1 it also reaches a way
        // point, but the wrong one.
        using var board = new RailBoard(("left", 0, 0), ("middle", 1, 0), ("right", 2, 0)).Join(
            "left",
            "middle",
            "right"
        );
        var piece = board.Piece("tile", new Vector2(from, 0), "middle", "right");
        var hint = board.Room.World.Build("hint", board.Transform).AddComponent<MonoLevelHint>();
        hint.type = MonoLevelHint.Type.Drag;
        hint.objectToDrag = piece.body;
        hint.dragToDest = board.Marker("right");
        hint.dragPathCtrl = board.Paths;
        // The hint gets its piece, destination and path controller before Start, so it knows them
        // when the board begins to run.
        board.Start();

        board.Drag(piece, new Vector2(to, 0));

        Assert.Equal(resolved, hint.Resolved);
    }
}
