/*
 * Tests a sorting puzzle in which a piece has to reach a cell of its own type, after which a box
 * opens. Chest builds the smallest case of it: one rail, one piece, two cells and a box with three
 * looks. A tap on the piece sends it to the other end of the rail, which solves the puzzle if the
 * cell there is near enough. The solve closes the close-up, and the box then steps from look 2
 * down to look 0, which Chest records frame by frame.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level079;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level079;

public class ActorObstacleLevel079BoxTests
{
    /// <summary>A rail of two way points, a round piece on the first and the round cell at the second, and a box of three looks.</summary>
    private sealed class Chest
    {
        public Chest(TestRoom room, float cellOffset = 0f)
        {
            var boardObj = room.World.CreateObject("sorter", room.Holder);
            var markers = new[] { new Vector2(-1, 0), new Vector2(1, 0) }
                .Select(
                    (p, i) =>
                    {
                        var m = room.World.CreateObject($"socket-{i}", boardObj.Transform).Transform;
                        m.Position = new Vector3(p, 0);
                        return m;
                    }
                )
                .ToList();
            var board = boardObj.AddComponent<MonoPathController>();
            board.Build(markers, [(0, 1)]);
            Piece = room.Thing("circle", new Vector2(-1, 0), 0.5f);
            // The piece has to stand on the way point it is registered at, and snapedTo is set by
            // hand because no move has brought it there.
            board.AddMovingObject(Piece.Transform, board.wayPoints[0]).snapedTo = board.wayPoints[0];
            // The cells are objects apart from the way points, so cellOffset can shift a cell
            // while the piece still stops at the same place.
            var cells = markers.Select(m => room.World.CreateObject(m.Name + "-cell", room.Holder).Transform).ToList();
            cells[0].Position = markers[0].Position;
            cells[1].Position = markers[1].Position + new Vector3(0, cellOffset, 0);
            Box = room.World.CreateObject("chest", room.Holder).AddComponent<ActorView>();
            for (var i = 0; i < 3; i++)
            {
                var look = room.Sprite($"chest-{i}", Box.Transform, Color.Clear);
                Box.componentView.viewGroups.Add(new ComponentView.ViewGroup { gameObjects = [look.GameObject] });
            }
            // The box starts closed at its last look, which is also the first entry of Looks.
            Box.componentView.SetViewAtOnce(2);
            Popup = room.World.CreateObject("lid", room.Holder).AddComponent<ActorPopup>();
            Puzzle = room.World.CreateObject("sorter-face", room.Holder).AddComponent<ActorObstacleLevel079Box>();
            Puzzle.parts = [new ActorObstacleLevel079Box.Part { button = Piece, typeIndex = 0 }];
            // The piece is of type 0 and the cell where it starts wants type 1, so the puzzle
            // begins unsolved and the one move solves it.
            Puzzle.cells =
            [
                new ActorObstacleLevel079Box.Cell { transform = cells[0], typeIndex = 1 },
                new ActorObstacleLevel079Box.Cell { transform = cells[1], typeIndex = 0 },
            ];
            (Puzzle.pathCtrl, Puzzle.animSpeed, Puzzle.view, Puzzle.popup) = (board, 4f, Box, Popup);
            room.World.Awaken(boardObj);
            room.Launch();
            Puzzle.Interactable = true;
            Log = new PuzzleLog(room, Puzzle);
            // A look is added only when it differs from the last one noted. Looks[^1] needs a
            // first entry, which is why the list starts with 2.
            room.World.AfterFrame += () =>
            {
                var look = Box.componentView.CurViewGroup;
                if (Looks[^1] != look)
                    Looks.Add(look);
            };
        }

        public MonoInteractable Piece { get; }
        public ActorView Box { get; }
        public ActorPopup Popup { get; }
        public ActorObstacleLevel079Box Puzzle { get; }
        public PuzzleLog Log { get; }
        public List<int> Looks { get; } = [2];
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.11f, false)]
    public void A_piece_counts_as_in_a_cell_up_to_a_tenth_of_a_unit_away(float offset, bool solves)
    {
        using var room = new TestRoom();
        var chest = new Chest(room, offset);

        room.Tap(chest.Piece);
        // The way is 2 units at speed 4, about half a second, so the piece has arrived well before
        // the check.
        room.Wait(1f);

        // The piece stops at (1, 0). A cell at (1, 0.1) still counts, so the limit itself is
        // included, and one at (1, 0.11) does not.
        Assert.Equal(solves ? ["Solved"] : [], chest.Log.Events);
    }

    [Fact]
    public void Sorted_the_close_up_closes_and_a_second_later_the_box_opens_look_by_look_down_to_its_first()
    {
        using var room = new TestRoom();
        var chest = new Chest(room);
        // The close-up has to be open before the solve, or the check for null below would prove
        // nothing.
        chest.Popup.Show();
        room.Wait(1.2f);

        room.Tap(chest.Piece);
        room.Wait(0.6f);
        Assert.Equal(["Solved"], chest.Log.Events);
        Assert.Null(ActorPopup.curActive);
        // At 0.6 s the piece has just arrived: the close-up is already gone, but the box has not
        // yet moved.
        Assert.Equal([2], chest.Looks);
        // This brings it to 1.7 s after the tap, past the one-second pause, where just one step of
        // the opening is due.
        room.Wait(1.1f);
        Assert.Equal([2, 1], chest.Looks);
        room.Wait(0.4f);

        // Look 1 has to appear between the two, so a box that jumped straight from 2 to 0 would
        // fail.
        Assert.Equal([2, 1, 0], chest.Looks);
    }
}
