/*
 * Checks a 3 × 3 frame of bells in which a press flips a bell and its neighbours above, below and
 * beside it. Frame builds and launches the grid without telling the puzzle who neighbours whom,
 * and Names reads back what it found. One test inspects those neighbour lists; the other taps a
 * bell, then follows the hint through its reset and its replay of solveRoute.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level063;

public class ActorObstacleLevel063Tests
{
    private const float Press = 0.5f;

    /// <summary>A 3 × 3 frame of bells, named by row and column, launched while every input is still off.</summary>
    private static ActorObstacleLevel063 Frame(TestRoom room)
    {
        var frame = room.World.CreateObject("frame", room.Holder).AddComponent<ActorObstacleLevel063>();
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Row 0 is at the top and column 0 at the left, 1.5 apart: "00" stands at (-1.5,
                // 1.5) and "12" at (1.5, 0).
                var input = room.Thing($"{row}{column}", new Vector2(-1.5f + 1.5f * column, 1.5f - 1.5f * row));
                // Switched off before the launch, so the neighbour search has to cope with
                // disabled inputs.
                input.Interactable = false;
                var view = input.GameObject.AddComponent<ActorView>();
                foreach (var look in new[] { "hang", "up" })
                {
                    var sprite = room.Sprite($"{row}{column}-{look}", input.Transform, Color.White);
                    view.componentView.viewGroups.Add(
                        new ComponentView.ViewGroup { gameObjects = [sprite.GameObject] }
                    );
                }
                view.componentView.cycled = true;
                frame.buttons.Add(new ActorObstacleLevel063.Button { interactable = input, view = view });
            }
        }
        frame.animTime = Press;
        // The corners and the centre solve the frame from rest: each of them is flipped once, and
        // each edge bell three times, as "01" is by "00", "02" and "11". Odd counts leave every
        // bell pressed.
        frame.solveRoute = new[] { "00", "02", "11", "20", "22" }
            .Select(n => frame.buttons.First(b => b.interactable.GameObject.Name == n).interactable)
            .ToList();
        room.Launch();
        return frame;
    }

    /// <summary>
    /// Keeps the order of the neighbour list, so the assertions also pin it: up, right, down, left,
    /// skipping a side with no bell.
    /// </summary>
    private static string Names(ActorObstacleLevel063 frame, string name) =>
        string.Join(
            " ",
            frame
                .buttons.First(b => b.interactable.GameObject.Name == name)
                .neighbors.Select(n => n.interactable.GameObject.Name)
        );

    [Fact]
    public void Rays_cast_while_the_inputs_are_off_find_every_grid_neighbour_and_leave_the_colliders_off()
    {
        using var room = new TestRoom();
        var frame = Frame(room);

        Assert.Equal("01 10", Names(frame, "00"));
        Assert.Equal("02 11 00", Names(frame, "01"));
        Assert.Equal("01 12 21 10", Names(frame, "11"));
        Assert.Equal("11 22 20", Names(frame, "21"));
        Assert.All(frame.buttons, b => Assert.False(b.interactable.GameObject.GetComponent<Collider2D>()!.Enabled));
    }

    [Fact]
    public void The_hint_on_a_half_rung_frame_first_turns_every_bell_back_and_then_rings_the_whole_answer()
    {
        using var room = new TestRoom();
        var frame = Frame(room);
        frame.Interactable = true;
        var log = new PuzzleLog(room, frame);
        // Buttons are added row by row, so index 4 is the centre "11"; its tap flips itself and
        // four neighbours, five in all.
        room.Tap(frame.buttons[4].interactable);
        Assert.Equal(5, frame.buttons.Count(b => b.pressed));

        frame.UseHint();
        room.Wait(Press + 0.2f);
        Assert.DoesNotContain(frame.buttons, b => b.pressed);
        room.Wait(1.2f);
        // By now only the first press of the answer has rung: the corner "00" with "01" and "10".
        Assert.Equal(3, frame.buttons.Count(b => b.pressed));
        room.Wait(5f);

        Assert.All(frame.buttons, b => Assert.True(b.pressed));
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
    }
}
