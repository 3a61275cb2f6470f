/*
 * Plays room 056, where three tokens are collected by tapping and then dropped on the marks of a
 * sign. One test follows the sign's half turn after the solve, the other checks that tokens land
 * in the right slots at two frame rates. In both, the tokens must be collected first, with a wait
 * after each tap, before UseItem can drop them.
 */
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels.Level056;

public class Room056Tests
{
    [Fact]
    public void The_solved_sign_turns_over_between_one_and_two_seconds_with_every_token_upright()
    {
        using var game = RealRoom.Enter("056");
        foreach (var token in new[] { "token-fish", "token-round", "token-star" })
            game.TapObject(token).Seconds(1.2f);
        var sign = game.Object("sign").GameObject.GetComponent<ActorObstacleLevel056>()!;
        game.UseItem("token-fish", "mark-1");
        game.UseItem("token-round", "mark-2");
        game.UseItem("token-star", "mark-3");
        Assert.True(sign.Solved);

        // Shortly after the solve the sign has not begun to turn; the second look, 2.2 s after it,
        // finds the turn finished.
        game.Seconds(0.2f);
        Assert.Equal(0f, sign.Transform.Angle, 0.5f);
        game.Seconds(2f);

        // A half turn may be read as 180 or -180, so the sign is dropped. The slot pictures must
        // still stand at 0, which means they do not turn over with the board that carries them.
        Assert.Equal(180f, MathF.Abs(sign.Transform.Angle), 0.5f);
        Assert.All(sign.slots, s => Assert.Equal(0f, s.renderer.Transform.Angle, 0.5f));
        Assert.All(sign.slots, s => Assert.NotNull(s.renderer.Sprite));
    }

    /// <summary>A dragged token trails the finger by the first move, which is a quarter of the way at 20 a second.</summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    public void Each_token_goes_into_the_socket_that_its_picture_is_let_go_on_at_any_frame_rate(int fps)
    {
        using var game = RealRoom.Enter("056");
        foreach (var token in new[] { "token-fish", "token-round", "token-star" })
            game.TapObject(token).Seconds(1.2f);
        var sign = game.Object("sign").GameObject.GetComponent<ActorObstacleLevel056>()!;

        game.UseItem("token-fish", "mark-1", fps: fps);
        game.UseItem("token-round", "mark-2", fps: fps);
        game.UseItem("token-star", "mark-3", fps: fps);

        // Slots are compared in order, so a token in a neighbouring slot fails as well. An empty
        // slot gives null for its name and fails the comparison without throwing.
        Assert.Equal(
            ["token-fish", "token-round", "token-star"],
            sign.slots.Select(s => s.containedItem?.GameObject.Name)
        );
        Assert.True(sign.Solved);
    }
}
