/*
 * Opens room 1 with a fixed seed and checks that Listener tells a press that the room answers from
 * one that it does not, once by screen point and once by object.
 */
using System.Numerics;
using Lumetra.Desktop.Composition;
using Lumetra.Engine.Visuals;
using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Tests.Robot;

/// <summary>The listener's ear: what it takes for an answer, and what it does not.</summary>
public class ListenerTests
{
    private static string Content => ContentLocator.Find(workingFolderFirst: true)!;

    [Fact]
    public void A_tap_on_the_lamp_is_answered_and_a_tap_on_the_bare_wall_is_not()
    {
        using var robot = RoomRobot.Open(Content, 1, seed: 1);
        Assert.Null(robot.StartRoom());
        var listener = new Listener(robot);
        // Scans x 200 to 900 within y 400 to 1300, row by row, for the first point that hits
        // nothing; First throws if there is none.
        var bare = Enumerable
            .Range(4, 10)
            .SelectMany(y => Enumerable.Range(2, 8).Select(x => new Vector2(x * 100f, y * 100f)))
            .First(p => robot.Boot.World.Dispatcher.HitTest(p) == null);

        Assert.False(listener.Answers(bare));
        Assert.True(listener.Answers(robot.Find("lamp")!));
    }
}
