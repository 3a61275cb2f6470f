/*
 * Checks the choosing and pouring of flasks on a rack of four, where blue and green are the valid
 * pair. The nested Rack builds the puzzle with its animators, sounds and room copies, and offers
 * the taps and readings the tests share. A first tap lifts a flask, a second on the same one sets
 * it down, and a tap on another starts a pour that is judged only when it ends. Tests therefore
 * wait for Merged before they look for an outcome.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level032;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level032;

public class ActorObstacleLevel032FlasksTests
{
    /// <summary>
    /// The length of a pour as the puzzle itself defines it, plus a margin, so the tests follow if
    /// MergeTime changes.
    /// </summary>
    private const float Merged = ActorObstacleLevel032Flasks.MergeTime + 0.1f;

    /// <summary>Four flasks in a row on a rack, each lifted by its own animator, each also drawn in the room.</summary>
    private sealed class Rack
    {
        public Rack(TestRoom room)
        {
            Room = room;
            // Clinks reads the sound pool through its static Default, so a pool has to be
            // registered for this room before anything plays.
            room.World.Framework.Register(new ProcessorSoundPool());
            var shelf = room.World.Build("shelf", room.Holder);
            Puzzle = shelf.AddComponent<ActorObstacleLevel032Flasks>();
            foreach (var (name, i) in new[] { "red", "blue", "green", "amber" }.Select((n, i) => (n, i)))
            {
                // The flasks stand at x = -1.8, -0.6, 0.6 and 1.8. The button takes the taps,
                // while a glass below it carries the animator and the sprite, so a lift moves the
                // glass and leaves the touch area in place.
                var button = room.Thing(name, new Vector2(i * 1.2f - 1.8f, 0), 1f, shelf.Transform);
                var glass = room.World.Build(name + "-glass", button.Transform);
                var look = glass.AddComponent<SpriteRenderer>();
                var animator = glass.AddComponent<Animator>();
                glass.AddComponent<MonoFlaskLevel032>();
                room.World.Awaken(glass);
                var scene = room.Sprite(name + "-in-room", room.Holder, Color.White);
                var flask = new ActorObstacleLevel032Flasks.Flask
                {
                    button = button,
                    animator = animator,
                    popupView = look,
                    sceneView = scene,
                };
                // The same object goes into the puzzle's list and into the dictionary, so what a
                // test reads by name is the puzzle's live state.
                Puzzle.flasks.Add(flask);
                Flasks[name] = flask;
            }
            (Puzzle.validFlaskA, Puzzle.validFlaskB) = (Flasks["blue"].button, Flasks["green"].button);
            // The clip's name is what Clinks searches for, so the two must stay the same.
            Puzzle.audioOnInteract = MemoryBoard.Sound("clink");
            room.World.Awaken(shelf);
            room.Launch();
            Puzzle.Interactable = true;
            Log = new PuzzleLog(room, Puzzle);
        }

        public TestRoom Room { get; }
        public ActorObstacleLevel032Flasks Puzzle { get; }
        public PuzzleLog Log { get; }
        public Dictionary<string, ActorObstacleLevel032Flasks.Flask> Flasks { get; } = [];

        /// <summary>
        /// Counts the pool's entries that hold the clip, whether or not they are still sounding.
        /// </summary>
        public int Clinks => ProcessorSoundPool.Default.soundPool.Count(s => s.audioSource.Clip?.Name == "clink");

        /// <summary>
        /// The pause after each tap gives the lift time to show, but is short enough that a pour
        /// begun by the last tap is still under way.
        /// </summary>
        public void Tap(params string[] names)
        {
            foreach (var name in names)
            {
                Room.Tap(Flasks[name].button);
                Room.Wait(0.3f);
            }
        }

        public bool Lifted(string name) => Flasks[name].animator.IsPlaying(ActorObstacleLevel032Flasks.AnimSelected);

        /// <summary>
        /// The alpha in the close-up comes first, then that of the copy in the room. A flask has
        /// vanished only when both are 0.
        /// </summary>
        public float[] Alphas(string name) => [Flasks[name].popupView.Color.A, Flasks[name].sceneView.Color.A];
    }

    [Fact]
    public void A_flask_tapped_twice_is_lifted_and_set_down_with_a_clink_each_time_and_nothing_is_poured()
    {
        using var room = new TestRoom();
        var rack = new Rack(room);

        rack.Tap("red");
        Assert.True(rack.Lifted("red"));
        // The height of the glass is checked as well as the animation's name, since a clip could
        // play without moving anything.
        Assert.True(rack.Flasks["red"].popupView.Transform.LocalPosition.Y > 0.05f);
        rack.Tap("red");
        room.Wait(0.5f);

        Assert.False(rack.Lifted("red"));
        Assert.Null(rack.Puzzle.curSelecedFlask);
        Assert.Equal(0f, rack.Flasks["red"].popupView.Transform.LocalPosition.Y, 3);
        // One clink for the lift and one for the setting down.
        Assert.Equal(2, rack.Clinks);
        Assert.Empty(rack.Log.Events);
        Assert.True(rack.Puzzle.Interactable);
    }

    [Theory]
    [InlineData("blue", "green")]
    [InlineData("green", "blue")]
    public void The_valid_pair_poured_either_way_slides_together_fades_and_solves_once_the_pour_is_over(
        string first,
        string second
    )
    {
        using var room = new TestRoom();
        var rack = new Rack(room);
        // Worked out before any tap, because the pour moves the buttons themselves. Blue at -0.6
        // and green at 0.6 meet at x = 0, whichever is tapped first.
        var middle =
            (rack.Flasks[first].button.Transform.LocalPosition + rack.Flasks[second].button.Transform.LocalPosition)
            / 2;

        rack.Tap(first, second);
        // This tap falls into the running pour. It must not lift red, and the log must still be
        // empty, as the outcome waits for the pour's end.
        rack.Tap("red");
        Assert.Empty(rack.Log.Events);
        room.Wait(Merged);

        Assert.Equal(["Solved"], rack.Log.Events);
        Assert.Equal(middle, rack.Flasks[first].button.Transform.LocalPosition);
        Assert.Equal(middle, rack.Flasks[second].button.Transform.LocalPosition);
        Assert.All(new[] { first, second }, n => Assert.Equal([0f, 0f], rack.Alphas(n)));
        Assert.Equal([1f, 1f], rack.Alphas("red"));
        Assert.False(rack.Lifted("red"));
    }

    [Fact]
    public void A_wrong_pair_fails_after_its_pour_every_flask_vanishes_and_the_rack_stays_dead_when_switched_on_again()
    {
        using var room = new TestRoom();
        var rack = new Rack(room);

        rack.Tap("blue", "amber");
        room.Wait(Merged);
        // Switching the puzzle on from outside must not revive a failed rack. The two taps that
        // follow would add clinks or another outcome if it did.
        rack.Puzzle.Interactable = true;
        rack.Tap("red", "green");
        room.Wait(Merged);

        Assert.Equal(["ObstacleFailed"], rack.Log.Events);
        // The failure hides every flask, including red and green, which took no part in the pour.
        Assert.All(rack.Flasks.Keys, n => Assert.Equal([0f, 0f], rack.Alphas(n)));
        Assert.All(rack.Puzzle.flasks, f => Assert.False(f.button.Interactable));
        // Both clinks belong to blue and amber; the later taps made no sound.
        Assert.Equal(2, rack.Clinks);
    }

    [Fact]
    public void Setting_down_for_a_hint_lowers_a_lifted_flask_but_not_one_already_being_poured()
    {
        using var room = new TestRoom();
        var rack = new Rack(room);
        rack.Tap("amber");

        rack.Puzzle.SetDownChosen();
        room.Wait(0.5f);
        Assert.False(rack.Lifted("amber"));
        // The second call comes when two flasks are already pouring. The pour has to go on
        // undisturbed, which the solve at the end proves.
        rack.Tap("blue", "green");
        rack.Puzzle.SetDownChosen();
        room.Wait(Merged);

        Assert.Equal(["Solved"], rack.Log.Events);
    }
}
