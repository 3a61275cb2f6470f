/*
 * Steers a key by a joystick knob along a straight lane of three locks, and checks passing, reset,
 * solve, hint replay and route recording. LockMaze builds the room and offers the steering, the
 * key's place, the locks' state, the sounds played and the log. Most tests run on two puzzle types
 * that differ in how they store a replay route, which Route hides. A test steers or starts a hint,
 * lets frames run, and then compares the key's place and the locks with the lane's points, where
 * point 0 is home and point 3 the last lock.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level018;

namespace Game.Tests.Levels.Families;

public class JoystickLockPuzzleTests
{
    public static TheoryData<Type> Twins => new() { typeof(ActorObstacleLevel009Lock), typeof(ActorObstacleLevel018) };

    /// <summary>Stores a replay through the lane's way points, as each twin keeps it: markers, or places on the board.</summary>
    private static void Route(LockMaze maze, params int[] points)
    {
        // One type stores the markers themselves and the other stores positions on the board, so
        // the same indices are turned into whichever list the puzzle reads.
        switch (maze.Puzzle)
        {
            case ActorObstacleLevel009Lock markers:
                markers.solveRoute = points.Select(i => maze.Markers[i]).ToList();
                break;
            case ActorObstacleLevel018 places:
                places.solveRoute = points.Select(i => new Vector3(LockMaze.Points[i], 0)).ToList();
                break;
        }
    }

    private static void AssertAt(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"the key stands at {actual}, not {expected}");

    /// <summary>The key stopped where it met the last lock: about a key's and a lock's radius from its middle.</summary>
    private static void AssertAtLastLock(LockMaze maze) =>
        Assert.InRange(Vector2.Distance(LockMaze.Points[3], maze.KeyAt), 0.3f, 0.41f);

    private static void WaitForHint(LockMaze maze)
    {
        // Steps until the hint is done, but for no more than 20 seconds of game time, so a replay
        // that hangs ends in a failed check and not in an endless loop.
        for (var t = 0f; t < 20f && maze.Puzzle.HintWorking; t += TestRoom.Frame)
            maze.Room.Step();
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void Steering_the_key_through_every_lock_once_with_the_last_at_the_end_solves_the_maze(Type type)
    {
        using var room = new TestRoom();
        var maze = new LockMaze(room, type);
        Assert.True(maze.Knob.Interactable);

        maze.SteerPast(3.1f);

        Assert.Equal(["Solved"], maze.Log.Events);
        Assert.Equal([true, true, true], maze.Passed);
        Assert.All(maze.Locks, l => Assert.Equal(0f, l.viewPassed.Color.A, 3));
        Assert.False(maze.Knob.Interactable);
        Assert.Equal(Vector3.Zero, maze.Knob.Transform.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void A_lock_entered_again_carries_the_key_home_and_closes_every_lock_with_both_sounds(Type type)
    {
        using var room = new TestRoom();
        var maze = new LockMaze(room, type);

        maze.SteerPast(1.5f);
        Assert.Equal([true, true, false], maze.Passed);
        // Steers back from beyond the second lock into it. It has been passed already, so entering
        // it again sets off the reset.
        maze.SteerPast(0.5f);
        room.Wait(3f);

        Assert.Equal([false, false, false], maze.Passed);
        AssertAt(LockMaze.Points[0], maze.KeyAt);
        Assert.Equal(0, maze.Puzzle.passedCounter);
        // Two of these come from the locks passed on the way out and the third is played with the
        // reset, next to the reset sound.
        Assert.Equal(3, maze.Played("unlocked"));
        Assert.Equal(1, maze.Played("reset"));
        Assert.All(maze.Locks, l => Assert.Equal(1f, l.viewPassed.Transform.LocalScale.X));
        Assert.True(maze.Puzzle.Interactable);
        Assert.Empty(maze.Log.Events);
    }

    [Fact]
    public void The_last_lock_entered_while_another_is_open_resets_but_with_no_lock_marked_last_any_order_solves()
    {
        using var room = new TestRoom();
        // Moves the mark from the last lock to the first, so the first lock the key meets is
        // entered while the other two are not yet passed, and that resets the maze.
        var maze = new LockMaze(room, typeof(ActorObstacleLevel009Lock));
        (maze.Locks[0].isLast, maze.Locks[2].isLast) = (true, false);

        maze.SteerPast(-0.5f);
        room.Wait(2f);
        Assert.Equal([false, false, false], maze.Passed);
        Assert.Equal(1, maze.Played("reset"));

        maze.Locks[0].isLast = false;
        maze.SteerPast(3.1f);
        Assert.Equal(["Solved"], maze.Log.Events);
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void Switched_off_while_held_the_knob_glides_home_and_the_key_waits_at_home_for_the_next_push(Type type)
    {
        using var room = new TestRoom();
        var maze = new LockMaze(room, type);
        maze.SteerPast(1.5f);

        // Held on past the first lock again: the reset takes the stick from under the finger.
        maze.Steer(new Vector2(-1, 0), () => !maze.Knob.Interactable);
        room.Wait(0.4f);
        Assert.Equal(Vector3.Zero, maze.Knob.Transform.LocalPosition);
        room.Wait(3f);
        var home = maze.KeyAt;
        room.Wait(1f);

        AssertAt(LockMaze.Points[0], home);
        // The second reading, a second later, must equal the first exactly: a held finger must not
        // go on pushing the key once it is home.
        Assert.Equal(home, maze.KeyAt);
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void A_hint_after_some_locks_were_passed_carries_the_key_home_first_and_replays_the_route_through_a_wall(
        Type type
    )
    {
        using var room = new TestRoom();
        var maze = new LockMaze(room, type);
        maze.SteerPast(-0.5f);
        maze.Wall(0.6f);
        var seen = new List<float>();
        // Listening starts only after the key has passed the first lock, so its starting place
        // isn't in the list and a low X can come only from a trip home during the hint.
        room.World.AfterFrame += () => seen.Add(maze.KeyAt.X);
        Route(maze, 1, 2, 3);

        maze.Puzzle.UseHint();
        WaitForHint(maze);

        Assert.True(seen.Min() <= LockMaze.Points[0].X + 0.01f, "the key did not go home first");
        Assert.Equal(["Solved", "HintCompleted"], maze.Log.Events);
        AssertAtLastLock(maze);
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void A_replay_that_enters_a_passed_lock_is_cut_short_by_the_reset_and_the_key_ends_at_home(Type type)
    {
        using var room = new TestRoom();
        var maze = new LockMaze(room, type);
        // The third point leads back into the first lock, which is passed by then. The reset ends
        // the replay before point 3, so the hint completes without a solve.
        Route(maze, 1, 2, 1, 3);

        maze.Puzzle.UseHint();
        WaitForHint(maze);
        room.Wait(3f);

        Assert.Equal(["HintCompleted"], maze.Log.Events);
        AssertAt(LockMaze.Points[0], maze.KeyAt);
        Assert.Equal([false, false, false], maze.Passed);
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void A_replay_stops_with_the_solve_and_the_key_stays_at_the_last_lock(Type type)
    {
        using var room = new TestRoom();
        var maze = new LockMaze(room, type);
        // The maze is solved at point 3. If the replay went on to point 2 it would enter a passed
        // lock and reset, so no reset sound and a key still at the last lock show that it stopped.
        Route(maze, 1, 2, 3, 2, 1);

        maze.Puzzle.UseHint();
        WaitForHint(maze);
        room.Wait(2f);

        Assert.Equal(["Solved", "HintCompleted"], maze.Log.Events);
        Assert.Equal([true, true, true], maze.Passed);
        Assert.Equal(0, maze.Played("reset"));
        AssertAtLastLock(maze);
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void A_close_up_slid_away_in_mid_replay_takes_the_key_along_on_its_route(Type type)
    {
        using var room = new TestRoom();
        var maze = new LockMaze(room, type);
        Route(maze, 1, 2, 3);

        maze.Puzzle.UseHint();
        room.Wait(0.5f);
        // Moves the whole board up by 7 in mid-replay. The key is still compared with the same
        // lane points afterwards, so a replay that steered to places fixed in the world would miss
        // them.
        maze.CloseUp.LocalPosition = new Vector3(0, 7, 0);
        WaitForHint(maze);

        Assert.Equal(["Solved", "HintCompleted"], maze.Log.Events);
        AssertAtLastLock(maze);
    }

    [Fact]
    public void A_recording_writes_the_key_s_places_on_its_board_by_time_and_at_each_lock_until_it_is_stopped()
    {
        using var room = new TestRoom();
        var maze = new LockMaze(room, typeof(ActorObstacleLevel018));
        var recorder = (ActorObstacleLevel018)maze.Puzzle;
        // Shifts the board off the origin so that world and board places differ. The recorded
        // route must still start at point 0 and keep Y at 0.
        maze.CloseUp.LocalPosition = new Vector3(2, 1, 0);

        recorder.RecordSolveRoute();
        maze.SteerPast(3.1f);
        recorder.StopRecord();
        // Counted right after the stop; the second waited next would add places if the recorder
        // were still running.
        var count = recorder.solveRoute.Count;
        room.Wait(1f);

        Assert.Equal(count, recorder.solveRoute.Count);
        Assert.Equal(new Vector3(LockMaze.Points[0], 0), recorder.solveRoute[0]);
        Assert.All(recorder.solveRoute, p => Assert.Equal(0f, p.Y, 3));
        // The lane is 6 long: at least a place for each fifth of a second on the way, and one for each lock.
        Assert.InRange(count, 6 / LockMaze.KeySpeed / ActorObstacleLevel018.SnapshotInterval + 3, 40);
    }
}
