/*
 * Checks how the art library reads drawings on demand, turns parts of them into rasters and lets
 * those go. The library's reader is a lookup in an in-memory dictionary, so a path that is not in
 * it reads as null. A key is a path for the whole drawing, or a path, a # and an element id for
 * one part. xUnit builds a new instance for each test, so no raster or logged miss carries over.
 */
using Lumetra.Engine.Hosting;
using Lumetra.Media.Art;

namespace Lumetra.Media.Tests.Art;

public sealed class ArtLibraryTests : IDisposable
{
    /// <summary>
    /// The tile fills the view box, so the whole drawing and its one part both measure 100 by 100.
    /// </summary>
    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect id="tile" width="100" height="100" fill="#fff"/></svg>""";
    private readonly Dictionary<string, string> files = new()
    {
        ["interface/a.svg"] = Square,
        ["interface/b.svg"] = Square,
    };
    private readonly ArtLibrary library;

    public ArtLibraryTests() => library = new ArtLibrary(path => files.GetValueOrDefault(path));

    public void Dispose() => library.Dispose();

    [Fact]
    public void A_drawing_is_read_when_a_key_first_names_it_and_a_key_of_nothing_gives_no_sprite()
    {
        var whole = library.Sprite("interface/a.svg");
        var tile = library.Sprite("interface/a.svg#tile");

        Assert.Equal((100f, 100f), (whole!.Width, whole.Height));
        Assert.Equal("interface/a.svg#tile", tile!.Key);
        Assert.Null(library.Sprite("interface/a.svg#nothing"));
        Assert.Null(library.Sprite("interface/missing.svg"));
    }

    [Fact]
    public void A_missing_key_is_logged_once_however_often_it_is_asked_for()
    {
        var log = new MemoryLog();

        for (var i = 0; i < 3; i++)
            Assert.False(library.TryGetRaster("interface/a.svg#nothing", 1, log, out _));

        // Assert.Single fails on no error as well as on two, so the three requests must log
        // exactly one.
        Assert.Contains("interface/a.svg#nothing", Assert.Single(log.Errors));
    }

    [Fact]
    public void Over_its_budget_the_library_lets_the_least_recently_drawn_drawing_go_and_makes_it_again_when_shown()
    {
        // One byte is less than any page needs, so each EndFrame finds the library over budget;
        // after b is drawn, only one page may remain.
        library.PageBudgetBytes = 1;
        Assert.True(library.TryGetRaster("interface/a.svg#tile", 1, null, out _));
        library.EndFrame();
        Assert.True(library.TryGetRaster("interface/b.svg#tile", 1, null, out _));
        library.EndFrame();

        Assert.Equal(1, library.PageCount);
        Assert.True(library.TryGetRaster("interface/a.svg#tile", 1, null, out var again));
        Assert.Equal(100f, again.Source.Width);
    }

    [Fact]
    public void Reloading_a_drawing_forgets_its_old_rasters()
    {
        library.TryGetRaster("interface/a.svg#tile", 1, null, out var before);
        // The replaced text occurs only in the rect, so the tile becomes 50 wide while the view
        // box stays 100.
        library.Load("interface/a.svg", Square.Replace("width=\"100\" height", "width=\"50\" height"));

        library.TryGetRaster("interface/a.svg#tile", 1, null, out var after);

        Assert.Equal((100f, 50f), (before.Source.Width, after.Source.Width));
    }
}
