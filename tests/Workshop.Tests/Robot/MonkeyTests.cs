/*
 * Checks that Monkey holds back a drag whose start lies on the pause menu's main menu button,
 * since such a press could leave the room. The test pauses the game, moves a live object under the
 * button, and plays a Monkey whose random source is fixed by DragsOnly. Vector2Near then compares
 * screen points with a tolerance.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Desktop.Composition;
using Lumetra.Engine.Physics;
using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Tests.Robot;

public class MonkeyTests
{
    private static string Content => ContentLocator.Find(workingFolderFirst: true)!;

    /// <summary>Every roll picks a drag of the first live thing, to a point of its own.</summary>
    private sealed class DragsOnly : Random
    {
        public override double NextDouble() => 0.6;

        /// <summary>
        /// Index 0 picks the first entry of a list, which is why the test moves the first live
        /// object.
        /// </summary>
        public override int Next(int maxValue) => 0;
    }

    [Fact]
    public void A_monkey_s_drag_that_would_start_on_the_pause_menu_s_main_menu_button_is_held_back()
    {
        using var robot = RoomRobot.Open(Content, 43, 1);
        Assert.Null(robot.StartRoom());
        Assert.Null(robot.TapButton(robot.Boot.Scene.PauseButton, "pause"));
        robot.Hand.Wait(1f);
        var menu = robot.Hand.ScreenPointOf(robot.Boot.Scene.MainMenuButton.GameObject)!.Value;
        // The first live thing of the room, as the monkey finds them, moved to lie right under the button.
        var door = robot
            .Boot.Scene.LevelHolder.GameObject.GetComponentsInChildren<Collider2D>()
            .First(c =>
                c.IsActiveAndEnabled && robot.Hand.ScreenPointOf(c.GameObject) is { } p && PointerHand.OnScreen(p)
            )
            .GameObject;
        var camera = robot.Boot.World.MainCamera!;
        var at = robot.Hand.ScreenPointOf(door)!.Value;
        // The shift is the difference of the two screen points taken into world space, so the
        // object lands under the button wherever the camera stands. The next assertion confirms it
        // within 2 units.
        door.Transform.Position += new Vector3(camera.ScreenToWorld(menu) - camera.ScreenToWorld(at), 0);
        Assert.Equal(menu, robot.Hand.ScreenPointOf(door)!.Value, new Vector2Near(2f));

        var done = new Monkey(robot, new DragsOnly()).Play(actions: 3);
        robot.Hand.Wait(1f);

        Assert.All(done, d => Assert.Equal("held back from the menu", d));
        // The level must still be in play, so no press has left the room.
        Assert.Equal(MonoLevelController.States.Play, MonoLevelController.Default?.CurState);
    }

    private sealed class Vector2Near(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

        /// <summary>
        /// Points that are near but not the same count as equal, so they must share a hash; a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
