/*
 * Plays the sliding-block case of room 071 in the real room and checks its stored solution against
 * a search of the same board. A test enters the room and builds a Case, which taps the case open,
 * waits for the close-up and picks up the puzzle component. Gestures then go through the GameRig,
 * while At tells which way point a block belongs to and Place tells where it lies on the board. A
 * held block has to be let go and given time before its resting place is read.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels.Level071;

public class Room071Tests
{
    /// <summary>
    /// Drags are measured in this grid step, so a pull of two cells is 1.4 units.
    /// </summary>
    private const float Cell = 0.7f;

    private sealed class Case
    {
        public Case(GameRig game)
        {
            Game = game;
            game.TapObject("case").Seconds(1.2f);
            Puzzle = game.Object("board").GameObject.GetComponent<ActorObstacleLevel071>()!;
        }

        public GameRig Game { get; }
        public ActorObstacleLevel071 Puzzle { get; }

        public ActorObstacleLevel071.Part this[string name] => Puzzle.parts.First(p => p.Body.Name == name);

        public string At(string name) => this[name].curWP!.body!.Name;

        public Vector2 Place(string name) => Puzzle.pathCtrl.OnBoard(this[name].Body);
    }

    [Fact]
    public void The_stored_route_is_a_shortest_way_to_free_the_groove_and_the_case_takes_more_than_one_move()
    {
        using var game = RealRoom.Enter("071");
        var puzzle = new Case(game).Puzzle;
        var model = new BoardModel(puzzle);
        var shortest = model.Shortest(model.Start);

        var layout = model.Start.ToArray();
        // Each step is checked against the layout left by the steps before it, so the layout is
        // updated only after the reachability check.
        foreach (var step in puzzle.solveRoute)
        {
            var to = puzzle.pathCtrl.wayPoints[step.wpMoveToIndex];
            Assert.Contains(to, model.Reachable(layout, step.partIndex));
            layout[step.partIndex] = to;
        }
        Assert.True(model.Solved(layout));
        // Equal length is what proves the stored route shortest: a valid detour would pass the
        // checks above and fail here.
        Assert.Equal(shortest, puzzle.solveRoute.Count);
        Assert.InRange(shortest, 4, 8);
    }

    [Fact]
    public void Within_the_case_only_the_weights_and_the_frame_have_colliders()
    {
        using var game = RealRoom.Enter("071");
        var board = new Case(game).Puzzle.pathCtrl.GameObject;
        // Inactive objects are searched too, and sorting by name makes the result independent of
        // the hierarchy's order.
        var shapes = board
            .GetComponentsInChildren<Lumetra.Engine.Physics.Collider2D>(includeInactive: true)
            .Select(c => c.GameObject.Name)
            .Order();

        Assert.Equal(
            [
                "blk-a",
                "blk-b",
                "blk-c",
                "blk-d",
                "blk-e",
                "blk-f",
                "blk-g",
                "blk-h",
                "blk-i",
                "wall-bottom",
                "wall-left",
                "wall-right",
                "wall-top",
            ],
            shapes
        );
    }

    [Fact]
    public void A_block_flung_across_another_stops_at_it_and_settles_back_where_it_fits()
    {
        using var game = RealRoom.Enter("071");
        var board = new Case(game);
        var nut = board.Place("blk-d");
        var before = board.Place("blk-h");

        // The brass nut, flung two cells down in one frame, would land beyond the weight under it.
        game.Hold(board["blk-d"].Body, new Vector2(0, -2 * Cell), steps: 1);
        // Y falls as the block goes down, so the difference is positive. Of the 1.4 units asked
        // for, the block may cover only the small gap before its neighbour.
        Assert.InRange(nut.Y - board.Place("blk-d").Y, 0.05f, 0.2f);
        game.Let().Seconds(1);
        Assert.Equal("wp-1-1", board.At("blk-d"));
        // The comparison has no tolerance: settling has to end exactly on the starting place.
        Assert.Equal(nut, board.Place("blk-d"));
        // The weight under it, pulled far to the right, stops against its neighbour.
        game.Hold(board["blk-h"].Body, new Vector2(3 * Cell, 0));
        // The pull asks for 2.1 units and at most 0.2 is allowed.
        Assert.InRange(board.Place("blk-h").X - before.X, 0.05f, 0.2f);
        game.Let().Seconds(1);

        Assert.Equal("wp-2-3", board.At("blk-h"));
        Assert.Equal(before, board.Place("blk-h"));
        Assert.False(board.Puzzle.Solved);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_block_let_go_as_the_close_up_is_put_away_comes_to_rest_on_its_way_point_in_the_case()
    {
        using var game = RealRoom.Enter("071");
        var board = new Case(game);
        // 0.9 of a cell is 0.63 units, nearer to the next way point than to the one left. The
        // close button is tapped with no wait between, so the block has to finish settling while
        // the close-up goes away.
        game.Slide(board["blk-g"].Body, new Vector2(0.9f * Cell, 0));
        game.Tap(game.Scene.ClosePopupButton).Seconds(1.5f);
        var mark = board.Puzzle.pathCtrl.wayPoints.Find(wp => wp.body!.Name == "wp-8-3")!;

        Assert.Equal("wp-8-3", board.At("blk-g"));
        Assert.Equal(new Vector2(mark.localPos.X, mark.localPos.Y), board.Place("blk-g"));
        Assert.Empty(game.Log.Errors);
    }
}
