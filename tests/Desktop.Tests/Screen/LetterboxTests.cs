using Lumetra.Desktop.Screen;

namespace Lumetra.Desktop.Tests.Screen;

public class LetterboxTests
{
    public static TheoryData<int, int, float, float, float, float> Presses() =>
        new()
        {
            // A window of the game's own shape: centre to centre, the top-left pixel to the top-left corner.
            { 540, 960, 270, 480, 540, 960 },
            { 540, 960, 0, 0, 0, 1920 },
            { 540, 960, 540, 960, 1080, 0 },
            // A wide window has bars left and right; a press in a bar lands on the picture's edge.
            { 1920, 1080, 960, 540, 540, 960 },
            { 1920, 1080, 10, 540, 0, 960 },
            { 1920, 1080, 1910, 100, 1080, 1920 - 100 / 1080f * 1920 },
            // A tall window has bars above and below.
            { 1080, 2400, 540, 5, 540, 1920 },
            { 1080, 2400, 540, 2395, 540, 0 },
            { 1080, 2400, 270, 240 + 480, 270, 1440 },
        };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_in_the_window_lands_where_it_is_drawn_on_the_game_screen(
        int windowWidth,
        int windowHeight,
        float x,
        float y,
        float gameX,
        float gameY
    )
    {
        var at = Letterbox.Fit(windowWidth, windowHeight).ToGame(x, y);

        Assert.Equal(gameX, at.X, 0.6f);
        Assert.Equal(gameY, at.Y, 0.6f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(1081, 1921)]
    [InlineData(333, 2000)]
    public void The_picture_keeps_the_game_shape_and_sits_in_the_middle_of_any_window(int width, int height)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(9 / 16f, box.Width / (float)box.Height, 0.005f);
        Assert.True(box.Width == width || box.Height == height, "the picture should fill one way");
        Assert.InRange(box.X * 2 - (width - box.Width), -1, 1);
        Assert.InRange(box.Y * 2 - (height - box.Height), -1, 1);
    }

    [Fact]
    public void A_window_shrunk_to_nothing_draws_nothing_and_still_maps_a_press()
    {
        var box = Letterbox.Fit(0, 0);

        Assert.Equal((0, 0), (box.Width, box.Height));
        Assert.Equal(new System.Numerics.Vector2(540, 960), box.ToGame(0, 0));
    }
}
