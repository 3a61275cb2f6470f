/*
 * Writes a tiny content folder to disk and loads a room's art from it through the game's own
 * content opening. The location's kit file defines a prop, and the room's file places it by its
 * id, so the test passes when the reference is resolved across the two files. The constructor lays
 * out the folder before the test, and Dispose deletes it after.
 */
using Lumetra.Desktop.Composition;
using Lumetra.Engine.Content;

namespace Lumetra.Desktop.Tests.Composition;

public sealed class DiskContentTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kit-").FullName;

    public DiskContentTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "sounds"));
        Write(
            "locations/harbour/kit.svg",
            """
            <svg xmlns="http://www.w3.org/2000/svg"><defs>
              <g id="hb-post"><rect x="-10" y="-20" width="20" height="40" fill="#0000ff"/></g>
            </defs></svg>
            """
        );
        Write(
            "rooms/011/art.svg",
            """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400"><defs/>
            <g id="bollard"><use href="#hb-post" transform="translate(200 100) scale(2)"/></g>
            </svg>
            """
        );
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_room_of_a_location_draws_and_bounds_the_kit_props_that_it_places_by_use()
    {
        var content = GameBoot.OpenContent(folder);
        var errors = new ContentErrors();

        var bollard = content.LoadArt("rooms/011/art.svg", errors)?.Find("bollard");

        Assert.Empty(errors);
        Assert.NotNull(bollard);
        // The kit's rectangle spans -10 to 10 by -20 to 20. Scaled by 2 and then moved by (200,
        // 100), it spans 180 to 220 by 60 to 140.
        Assert.Equal(
            (180f, 60f, 40f, 80f),
            (bollard.Bounds.X, bollard.Bounds.Y, bollard.Bounds.Width, bollard.Bounds.Height)
        );
        content.Art.Dispose();
    }

    private void Write(string path, string text)
    {
        var full = Path.Combine(folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
