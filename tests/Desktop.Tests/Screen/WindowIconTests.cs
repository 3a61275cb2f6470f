/*
 * Renders the content folder's own icon drawing to a bitmap and samples single pixels, so a
 * drawing that fails to load, leaves its corners filled or loses its colours is caught without
 * opening a window.
 */
using Lumetra.Desktop.Composition;
using Lumetra.Desktop.Screen;

namespace Lumetra.Desktop.Tests.Screen;

public class WindowIconTests
{
    [Fact]
    public void The_icon_is_the_content_s_lantern_drawn_round_on_clear_corners()
    {
        // The content folder must be found from where the tests run; otherwise the path below has
        // nothing to start from.
        var content = ContentLocator.Find(workingFolderFirst: true)!;
        using var icon = WindowIcon.Render(File.ReadAllText(Path.Combine(content, WindowIcon.Drawing)))!;

        Assert.Equal((WindowIcon.Size, WindowIcon.Size), (icon.Width, icon.Height));
        Assert.Equal(0, icon.GetPixel(2, 2).Alpha);
        // The lantern's pane beside its flame, in the middle of the ring.
        var pane = icon.GetPixel(WindowIcon.Size * 106 / 256, WindowIcon.Size * 166 / 256);
        Assert.Equal(255, pane.Alpha);
        Assert.True(pane.Red > 200 && pane.Blue < 140, $"the lantern's light is warm, not {pane}");
    }

    [Fact]
    public void No_drawing_gives_no_icon() => Assert.Null(WindowIcon.Render(null));
}
