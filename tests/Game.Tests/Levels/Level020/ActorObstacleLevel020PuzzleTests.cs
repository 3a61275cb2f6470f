/*
 * Enters the real room 020 and checks the nets that its fence puzzle draws between pegs. The one
 * test opens the well, strokes over two runs of pegs, then takes the puzzle's own list of
 * connections and measures each net's sprite in world space against the two pegs it joins.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Tests.Levels.Level020;

public class ActorObstacleLevel020PuzzleTests
{
    [Fact]
    public void Each_net_drawn_in_the_well_lies_along_the_pegs_it_joins_and_is_as_long_as_the_step_between_them()
    {
        using var game = RealRoom.Enter("020");
        var pond = game.Object("pond").GameObject.GetComponent<FencePuzzle>()!;
        game.TapObject("well").Seconds(1.2f);

        // Each stroke passes two steps between neighbouring pegs, one along p-1 and one along
        // column 3, so 2 + 2 = 4 nets are expected.
        game.Stroke("p-1-0", "p-1-2").Stroke("p-2-3", "p-4-3");

        var nets = pond.GetAllConnections();
        Assert.Equal(4, nets.Count);
        foreach (var net in nets)
        {
            var a = net.a.collider.Transform.Position2;
            var b = net.b.collider.Transform.Position2;
            var look = net.view.GetComponent<SpriteRenderer>()!.WorldBounds;
            Assert.True(net.view.ActiveInHierarchy);
            Assert.Equal((a + b) / 2, look.Center, new Vector2Near(0.02f));
            // Pegs above one another share their X, so a gap over 0.1 means a level net, whose
            // length is its width.
            var across = MathF.Abs(a.X - b.X) > 0.1f;
            // The rope's round ends stick out by half its thickness.
            var step = System.Numerics.Vector2.Distance(a, b);
            Assert.InRange(across ? look.Width : look.Height, step, step + 0.12f);
        }
        Assert.Empty(game.Log.Errors);
    }

    private sealed class Vector2Near(float within) : IEqualityComparer<System.Numerics.Vector2>
    {
        public bool Equals(System.Numerics.Vector2 x, System.Numerics.Vector2 y) =>
            System.Numerics.Vector2.Distance(x, y) <= within;

        /// <summary>
        /// Equality here is by distance, so vectors that count as equal must not get different
        /// hashes.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }
}
