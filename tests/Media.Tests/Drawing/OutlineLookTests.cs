/*
 * Checks the look that the OUTBASE_ON keyword gives a sprite, and that it can be switched off and
 * hidden again. The stage keeps its last frame, so each change after the first reading needs a
 * Draw before colours are sampled.
 */
using SkiaSharp;

namespace Lumetra.Media.Tests.Drawing;

public sealed class OutlineLookTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_sprite_with_the_outline_keyword_shows_a_pale_rim_round_a_faint_body()
    {
        stage.Sprite("red", 0, 0).SetKeyword("OUTBASE_ON", true);

        var body = stage.At(0, 0);
        // The square ends at 0.5, so this is one bitmap pixel outside it, and 0.6 is ten, where
        // the rim must have ended.
        var rim = stage.At(0.51f, 0);
        var beyond = stage.At(0.6f, 0);

        Assert.InRange(body.Red, 50, 80);
        Assert.True(body.Green < 5, $"the body keeps its own colour: {body}");
        Assert.True(rim.Red > 200 && rim.Green > 200 && rim.Blue > 180, $"no rim just outside the shape: {rim}");
        Assert.Equal(Stage.Background, beyond);
    }

    [Fact]
    public void Switching_the_keyword_off_draws_the_sprite_whole_again_and_a_clear_tint_hides_it_all()
    {
        var red = stage.Sprite("red", 0, 0);
        red.SetKeyword("OUTBASE_ON", true);
        stage.Draw();
        red.SetKeyword("OUTBASE_ON", false);
        stage.Draw();
        Assert.Equal(new SKColor(255, 0, 0), stage.At(0, 0));
        Assert.Equal(Stage.Background, stage.At(0.51f, 0));

        red.SetKeyword("OUTBASE_ON", true);
        // The keyword is on again here, so a clear tint has to hide the rim as well as the body.
        red.Color = Lumetra.Engine.Visuals.Color.Clear;
        stage.Draw();
        Assert.Equal(Stage.Background, stage.At(0, 0));
        Assert.Equal(Stage.Background, stage.At(0.51f, 0));
    }
}
