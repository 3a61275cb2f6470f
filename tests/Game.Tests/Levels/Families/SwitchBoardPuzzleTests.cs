/*
 * Runs the same hint test on two kinds of switch board that share the SwitchBoardPuzzle base.
 * Board builds either kind with the same wanted and starting states and returns it with a function
 * that reads the switches afresh on each call, so the test needs to know nothing of how each kind
 * stores them. The hint is then followed in simulated time until it solves the board.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level016;
using KavrinGames.Lumetra2.Level044;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Families;

public class SwitchBoardPuzzleTests
{
    /// <summary>
    /// Compared with Start, only switches 0 and 3 differ, so the two that are right lie between
    /// them and must stay as they are.
    /// </summary>
    private static readonly bool[] Wanted = [true, false, true, true];
    private static readonly bool[] Start = [false, false, true, false];

    public static TheoryData<string> Boards => new() { "044", "016" };

    /// <summary>Four switches, the first and the last wrong; what each is now, read through the puzzle's own records.</summary>
    private static (SwitchBoardPuzzle Puzzle, Func<bool[]> States) Board(TestRoom room, string kind)
    {
        var inputs = Enumerable
            .Range(0, Wanted.Length)
            .Select(i => room.Thing($"switch-{i}", new Vector2(-2 + 1.3f * i, 0)))
            .ToList();
        if (kind == "044")
        {
            var fanlight = room.World.CreateObject("fanlight", room.Holder).AddComponent<ActorObstacleLevel044>();
            for (var i = 0; i < inputs.Count; i++)
            {
                inputs[i].GameObject.AddComponent<SpriteRenderer>();
                fanlight.switchers.Add(
                    new ActorObstacleLevel044.Switcher
                    {
                        button = inputs[i],
                        required = Wanted[i],
                        toggledOn = Start[i],
                    }
                );
            }
            // The records are read when the function is called, not when it is made, so it follows
            // later flips.
            return (Launched(room, fanlight), () => fanlight.switchers.Select(s => s.toggledOn).ToArray());
        }
        var gantry = room.World.CreateObject("gantry", room.Holder).AddComponent<ActorObstacleLevel016Lock>();
        // The spread makes a new list, so the puzzle does not share the static array with other
        // tests.
        gantry.requiredState = [.. Wanted];
        for (var i = 0; i < inputs.Count; i++)
        {
            var flag = inputs[i].GameObject.AddComponent<ActorLevel016LockSwitcher>();
            flag.monoInteractable = inputs[i];
            flag.isToggledOn = Start[i];
            flag.componentView.cycled = true;
            // Two views are added in a set order, down before up, for the switch to cycle through.
            foreach (var look in new[] { "down", "up" })
            {
                var sprite = room.Sprite($"{inputs[i].GameObject.Name}-{look}", inputs[i].Transform, Color.White);
                flag.componentView.viewGroups.Add(new ComponentView.ViewGroup { gameObjects = [sprite.GameObject] });
            }
            gantry.switchers.Add(flag);
        }
        return (Launched(room, gantry), () => gantry.switchers.Select(s => s.isToggledOn).ToArray());
    }

    private static SwitchBoardPuzzle Launched(TestRoom room, SwitchBoardPuzzle puzzle)
    {
        room.Launch();
        puzzle.Interactable = true;
        return puzzle;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_hint_flips_only_the_wrong_switches_a_quarter_second_apart_and_ends_on_the_flip_that_solves(
        string kind
    )
    {
        using var room = new TestRoom();
        var (puzzle, states) = Board(room, kind);
        var log = new PuzzleLog(room, puzzle);

        puzzle.UseHint();
        room.Wait(0.1f);
        // Switch 0 is flipped almost at once, while switch 3 is still wrong.
        Assert.Equal([true, false, true, false], states());
        // Nothing is reported by 0.65 s and both events are there by 0.8 s. That fits an end at
        // 0.75 s, three quarter-second steps after the first flip, although only two switches had
        // to change.
        room.Wait(0.55f);
        Assert.Empty(log.Events);
        room.Wait(0.15f);

        Assert.Equal(Wanted, states());
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
        Assert.False(puzzle.HintWorking);
    }
}
