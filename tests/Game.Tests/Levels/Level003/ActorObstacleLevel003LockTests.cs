/*
 * Drives a lock of three pumped barrels in a small room that is built in code, without any room
 * content. Casks assembles the lock and launches the room, Pump taps a lever and waits out the
 * animation, and the tests then read barrel fields, lamp states and transforms. Events come from a
 * PuzzleLog attached to the lock before the moves under test. Time moves on through room.Wait, so
 * the tests sample a chosen moment of an animation by waiting a multiple of Anim.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level003;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level003;

public class ActorObstacleLevel003LockTests
{
    /// <summary>
    /// Given to the lock as animTime, so waits written as multiples of Anim stay in step with its
    /// animations.
    /// </summary>
    private const float Anim = 0.4f;
    /// <summary>
    /// Degrees the arrow turns for one pump. The sign matters: pumping lowers the angle and letting
    /// the pressure out raises it.
    /// </summary>
    private const float Step = -60f;

    /// <summary>Three barrels that want pressures 1, 2 and 3, and a try button.</summary>
    private static ActorObstacleLevel003Lock Casks(TestRoom room)
    {
        var lockObj = room.World.CreateObject("casks", room.Holder).AddComponent<ActorObstacleLevel003Lock>();
        for (var i = 0; i < 3; i++)
        {
            var x = -2f + 2f * i;
            var piston = room.World.CreateObject($"piston-{i}", room.Holder).Transform;
            piston.Position = new Vector3(x, 2, 0);
            var arrow = room.World.CreateObject($"arrow-{i}", room.Holder).Transform;
            arrow.Position = new Vector3(x, 0, 0);
            lockObj.barrels.Add(
                new ActorObstacleLevel003Lock.Barrel
                {
                    leveler = Pressable(room, $"lever-{i}", new Vector2(x, -2)),
                    lightRed = Light(room, $"red-{i}"),
                    lightGreen = Light(room, $"green-{i}"),
                    bodyPiston = piston,
                    bodyArrow = arrow,
                    requiredPosIndex = i + 1,
                }
            );
        }
        lockObj.tryPassButton = Pressable(room, "try", new Vector2(0, -3.5f));
        (lockObj.pistonStepDist, lockObj.arrowStepDeg, lockObj.animTime) = (0.25f, Step, Anim);
        // The barrels, the try button and the step sizes are set before Launch, and the lock
        // accepts taps only once Interactable is set after it.
        room.Launch();
        lockObj.Interactable = true;
        return lockObj;
    }

    /// <summary>
    /// Gives a tappable object two looks, one sprite in its own view group for each, so that its
    /// ActorView has two states to switch between.
    /// </summary>
    private static ActorObstacleLevel003Lock.Button Pressable(TestRoom room, string name, Vector2 at)
    {
        var input = room.Thing(name, at);
        var view = input.GameObject.AddComponent<ActorView>();
        foreach (var look in new[] { "up", "down" })
        {
            var sprite = room.Sprite($"{name}-{look}", input.Transform, Color.White);
            view.componentView.viewGroups.Add(new ComponentView.ViewGroup { gameObjects = [sprite.GameObject] });
        }
        view.componentView.cycled = true;
        return new ActorObstacleLevel003Lock.Button { button = input, view = view };
    }

    private static Lumetra.Engine.Scene.GameObject Light(TestRoom room, string name)
    {
        var light = room.World.CreateObject(name, room.Holder);
        light.SetActive(false);
        return light;
    }

    /// <summary>
    /// The wait outlasts one animation by 0.1 seconds, so the next tap does not fall into a pump
    /// that is still moving.
    /// </summary>
    private static void Pump(TestRoom room, ActorObstacleLevel003Lock casks, int barrel, int times)
    {
        for (var i = 0; i < times; i++)
        {
            room.Tap(casks.barrels[barrel].leveler.button);
            room.Wait(Anim + 0.1f);
        }
    }

    [Fact]
    public void A_fourth_pump_lets_the_pressure_out_blinks_red_three_times_and_brings_the_gauge_round_to_its_start()
    {
        using var room = new TestRoom();
        var casks = Casks(room);
        var barrel = casks.barrels[0];
        Pump(room, casks, 0, 3);
        // Three pumps of -60 degrees leave the arrow at -180, the last position before the
        // pressure is let out.
        Assert.Equal(Step * 3, barrel.bodyArrow.Angle, 0.5f);
        var seenRed = 0;
        var wasRed = false;
        // Counts the change from dark to lit, not the lit frames, so a blink that lasts several
        // frames adds one.
        room.World.AfterFrame += () =>
        {
            if (barrel.lightRed.ActiveSelf && !wasRed)
                seenRed++;
            wasRed = barrel.lightRed.ActiveSelf;
        };
        var angles = new List<float>();
        // Attached after the third pump, so the list holds the angles of the release alone.
        room.World.AfterFrame += () => angles.Add(barrel.bodyArrow.Angle);

        room.Tap(barrel.leveler.button);
        room.Wait(Anim * 2 + 0.2f);

        Assert.Equal(0, barrel.curPosIndex);
        Assert.Equal(3, seenRed);
        Assert.False(barrel.lightRed.ActiveSelf);
        // Compares each frame's angle with the one before it. From -180 the arrow has to go on
        // rising to its start; the 0.01 allows for rounding.
        Assert.True(angles.Zip(angles.Skip(1)).All(p => p.Second >= p.First - 0.01f), "the arrow went back");
        // Brings the angle into the range from 0 up to 360, so a whole turn such as -360 also
        // counts as the start.
        Assert.Equal(0f, ((barrel.bodyArrow.Angle % 360) + 360) % 360, 0.5f);
        Assert.Equal(2f, barrel.bodyPiston.Position.Y, 0.01f);
    }

    /// <summary>
    /// 2, 2, 2 is equal but is not the wanted 1, 2, 3, so it is let out without a failure. 1, 2, 2
    /// has one barrel that differs, so the try fails.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 2 }, false)]
    [InlineData(new[] { 1, 2, 2 }, true)]
    public void A_try_with_equal_wrong_pressures_lets_them_all_out_and_one_with_unequal_pressures_fails(
        int[] pumps,
        bool fails
    )
    {
        using var room = new TestRoom();
        var casks = Casks(room);
        var log = new PuzzleLog(room, casks);
        for (var i = 0; i < pumps.Length; i++)
            Pump(room, casks, i, pumps[i]);

        room.Tap(casks.tryPassButton.button);
        room.Wait(Anim * 3);

        Assert.Equal(fails ? ["ObstacleFailed"] : [], log.Events);
        // A failed try leaves the pumped pressures standing, while the harmless one returns all
        // three to zero.
        Assert.Equal(fails ? pumps : [0, 0, 0], casks.barrels.Select(b => b.curPosIndex));
        Assert.Equal(!fails, casks.tryPassButton.button.Interactable);
        // The piston sinks 0.25 for one pump: the failed try leaves barrel 0 at 1.75, the other
        // brings it back to 2.
        Assert.Equal(2f - 0.25f * (fails ? pumps[0] : 0), casks.barrels[0].bodyPiston.Position.Y, 0.01f);
    }

    [Fact]
    public void A_hint_asked_while_a_gauge_lets_out_its_pressure_waits_for_the_blinks_and_then_pumps_and_solves()
    {
        using var room = new TestRoom();
        var casks = Casks(room);
        var log = new PuzzleLog(room, casks);
        Pump(room, casks, 0, 3);
        // The fourth tap starts the release, and with no wait after it the hint is asked while the
        // red lamp still has to blink.
        room.Tap(casks.barrels[0].leveler.button);

        casks.UseHint();
        room.Wait(Anim);
        // One animation later the index is still 0, which shows that the hint has not pumped this
        // barrel yet.
        Assert.Equal(0, casks.barrels[0].curPosIndex);
        // 5.6 seconds, room for the rest of the blinks, the 1 + 2 + 3 pumps and the press of the
        // try button.
        room.Wait(Anim * 2 * 7);

        Assert.Equal([1, 2, 3], casks.barrels.Select(b => b.curPosIndex));
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
        Assert.All(casks.barrels, b => Assert.True(b.lightGreen.ActiveSelf));
    }
}
