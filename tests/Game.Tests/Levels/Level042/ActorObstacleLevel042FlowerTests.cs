/*
 * Tests the flower puzzle `ActorObstacleLevel042Flower`, in which four petals have to be lit in
 * the order shown. `Flower` builds it on a `MemoryBoard` and opens it to input; a test then calls
 * `GenerateQueue`, waits for the showing and presses petals taken from the head of `curQueue`.
 * Lighting the last petal doesn't solve the puzzle, as that takes a call to `CheckSolve`. Several
 * tests interrupt a press, a showing or a hint with a new sequence and check what is left over.
 */
using KavrinGames.Lumetra2.Level042;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level042;

public class ActorObstacleLevel042FlowerTests
{
    private const float Press = 0.4f;

    private static (MemoryBoard Board, ActorObstacleLevel042Flower Puzzle, PuzzleLog Log) Flower(TestRoom room)
    {
        var board = new MemoryBoard(room, "drop", "sun", "leaf", "tulip");
        var puzzle = room.World.CreateObject("flower", room.Holder).AddComponent<ActorObstacleLevel042Flower>();
        puzzle.animTime = Press;
        puzzle.buttons = board
            .Press.Inputs.Values.Select(input =>
            {
                // The glow is added under the input as its last child, and the animator test finds
                // it again through `Children[^1]`; a child added after it would be read in its
                // place.
                var glow = room.Sprite(input.GameObject.Name + "-lit", input.Transform, new Color(1, 1, 1, 0));
                var petal = input.GameObject.AddComponent<MonoPetalLevel042>();
                petal.glow = glow;
                return new ActorObstacleLevel042Flower.Button
                {
                    interactable = input,
                    animator = input.GameObject.GetComponent<Animator>()!,
                };
            })
            .ToList();
        room.Launch();
        puzzle.Interactable = true;
        return (board, puzzle, new PuzzleLog(room, puzzle));
    }

    /// <summary>
    /// Reads the animator's flag and not the glow's colour, so it answers for the puzzle's state.
    /// `pressed` is a separate mark and can outlast it.
    /// </summary>
    private static string[] Lit(ActorObstacleLevel042Flower flower) =>
        flower
            .buttons.Where(b => b.animator.GetBool(ActorObstacleLevel042Flower.AnimKeyBoolPressed))
            .Select(b => b.interactable.GameObject.Name)
            .ToArray();

    private static void PressPetal(TestRoom room, ActorObstacleLevel042Flower.Button petal)
    {
        room.Tap(petal.interactable);
        // The extra tenth lets the end of the press run, which is when the puzzle is ready for the
        // next petal.
        room.Wait(Press + 0.1f);
    }

    [Fact]
    public void Before_the_first_sequence_the_petals_ignore_taps_and_the_check_answers_false()
    {
        using var room = new TestRoom();
        var (_, flower, log) = Flower(room);

        room.Tap(flower.buttons[0].interactable);

        Assert.Empty(Lit(flower));
        Assert.True(flower.Interactable);
        Assert.False(flower.CheckSolve());
        Assert.Empty(log.Events);
    }

    [Fact]
    public void Every_petal_lit_in_turn_waits_for_the_graph_s_check_and_a_lit_petal_ignores_a_tap_without_a_lock()
    {
        using var room = new TestRoom();
        var (board, flower, log) = Flower(room);
        flower.GenerateQueue();
        // Four different petals out of four mean that each one comes exactly once.
        Assert.Equal(4, flower.curQueue.Distinct().Count());
        board.WaitForShowing(flower);

        // Kept in a variable because the press takes it off the head of the sequence, and the same
        // petal is tapped again while lit.
        var first = flower.curQueue[0];
        PressPetal(room, first);
        room.Tap(first.interactable);
        Assert.True(flower.Interactable);
        Assert.False(flower.CheckSolve());
        // Always presses the petal that is due; each correct press shortens the sequence, which
        // ends the loop.
        while (flower.curQueue.Count > 0)
            PressPetal(room, flower.curQueue[0]);

        // The sequence is empty and all petals are lit, yet no event has come. The `CheckSolve`
        // call two checks further on is what raises `Solved`.
        Assert.Empty(log.Events);
        Assert.Equal(4, Lit(flower).Length);
        Assert.True(flower.CheckSolve());
        Assert.Equal(["Solved"], log.Events);
    }

    [Fact]
    public void A_wrong_petal_puts_every_petal_out_at_the_end_of_its_press_and_clears_the_marks_only_after_the_new_showing()
    {
        using var room = new TestRoom();
        var (board, flower, _) = Flower(room);
        flower.GenerateQueue();
        board.WaitForShowing(flower);
        PressPetal(room, flower.curQueue[0]);
        // One press leaves three entries; skipping the head and taking the last gives a petal that
        // isn't due and isn't lit yet.
        var wrong = flower.curQueue[1..].Last();

        room.Tap(wrong.interactable);
        room.Wait(Press + TestRoom.Frame * 2);
        Assert.Empty(Lit(flower));
        // The right and the wrong petal both keep their mark though neither is lit any more; the
        // marks go only once the new sequence has been shown.
        Assert.Equal(2, flower.buttons.Count(b => b.pressed));
        Assert.False(flower.Interactable);
        board.WaitForShowing(flower);

        Assert.All(flower.buttons, b => Assert.False(b.pressed));
        Assert.Equal(4, flower.curQueue.Count);
    }

    [Fact]
    public void A_new_sequence_drops_the_end_of_a_press_under_way()
    {
        using var room = new TestRoom();
        var (board, flower, _) = Flower(room);
        flower.GenerateQueue();
        board.WaitForShowing(flower);

        room.Tap(flower.curQueue[0].interactable);
        flower.GenerateQueue();
        // A copy, since comparing the live list with itself would pass whatever happened to it.
        var sequence = flower.curQueue.ToList();
        // Runs past the moment the old press would have ended. Had that end still fired, it could
        // have taken an entry from the new sequence or opened the input in the middle of the
        // showing.
        room.Wait(Press + 0.1f);

        Assert.Equal(sequence, flower.curQueue);
        Assert.True(flower.queueGenerating);
        Assert.False(flower.Interactable);
        board.WaitForShowing(flower);
        Assert.True(flower.Interactable);
    }

    [Fact]
    public void A_new_sequence_asked_while_the_hint_replays_ends_the_hint_at_once_and_is_shown()
    {
        using var room = new TestRoom();
        var (board, flower, log) = Flower(room);
        flower.GenerateQueue();
        board.WaitForShowing(flower);
        flower.UseHint();
        // Enough time for the hint to press its first petal and no second one.
        room.Wait(Press * 2);
        Assert.Single(flower.buttons, b => b.pressed);

        flower.GenerateQueue();

        // No time passes between the new sequence and this check, so the hint must finish within
        // the `GenerateQueue` call itself.
        Assert.Equal(["HintCompleted"], log.Events);
        Assert.False(flower.HintWorking);
        Assert.Empty(Lit(flower));
        board.WaitForShowing(flower);
        Assert.Equal(4, flower.curQueue.Count);
        Assert.All(flower.buttons, b => Assert.False(b.pressed));
    }

    [Fact]
    public void The_hint_lights_every_petal_in_turn_and_stops_one_check_short()
    {
        using var room = new TestRoom();
        var (board, flower, log) = Flower(room);
        flower.GenerateQueue();
        board.WaitForShowing(flower);

        flower.UseHint();
        // Allows three press lengths for each of the four petals, 4.8 in all, and half a unit to
        // spare.
        room.Wait(Press * 3 * 4 + 0.5f);

        Assert.Equal(["HintCompleted"], log.Events);
        Assert.Empty(flower.curQueue);
        Assert.Equal(4, Lit(flower).Length);
        // The hint leaves the final `CheckSolve` to others, so the petals are all lit while the
        // puzzle still counts as unsolved.
        Assert.False(flower.Solved);
    }

    [Fact]
    public void Without_their_animators_the_petals_keep_their_look_whatever_comes()
    {
        using var room = new TestRoom();
        var (board, flower, _) = Flower(room);
        flower.GenerateQueue();
        board.WaitForShowing(flower);
        PressPetal(room, flower.curQueue[0]);
        var glows = flower
            .buttons.Select(b => b.interactable.Transform.Children[^1].GameObject.GetComponent<SpriteRenderer>()!)
            .ToList();
        // Taken after one press and before the animators go, so it holds a lit glow among dark
        // ones; the closing `Contains` makes sure the comparison isn't merely between dark petals.
        var look = glows.Select(g => g.Color.A).ToList();

        flower.RemoveAnimators();
        flower.GenerateQueue();
        board.WaitForShowing(flower);

        Assert.Equal(look, glows.Select(g => g.Color.A));
        Assert.Contains(1f, look);
    }
}
