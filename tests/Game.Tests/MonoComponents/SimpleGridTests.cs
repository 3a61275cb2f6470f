/*
 * Checks where SimpleGrid puts its child cells, how it scales them and how tall it makes itself.
 * Strip builds a canvas holding a grid with a given number of cells and wakes it; each test then
 * sets offsets or flags, steps the world and compares the cells' anchored positions. Layout is
 * expected during the step, so values set beforehand take effect in that same step.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents;

public class SimpleGridTests
{
    /// <summary>
    /// Cells are 90 wide and cellHeight tall, and are all in place before the grid is woken. The
    /// caller owns the returned world and must dispose it, which the tests do with a using on the
    /// discard-like variable.
    /// </summary>
    private static (World World, SimpleGrid Grid) Strip(int cells, int rowCount, float cellHeight = 100f)
    {
        var world = Worlds.Create();
        var canvas = world.CreateObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var obj = world.Build("Cells", canvas.Transform, rect: true);
        var grid = obj.AddComponent<SimpleGrid>();
        grid.rowCount = rowCount;
        for (var i = 0; i < cells; i++)
            ((RectTransform)world.Build("cell " + i, obj.Transform, rect: true).Transform).SizeDelta = new Vector2(
                90,
                cellHeight
            );
        world.Awaken(obj);
        return (world, grid);
    }

    private static Vector2[] Places(SimpleGrid grid) =>
        grid.Transform.Children.Select(c => ((RectTransform)c).AnchoredPosition).ToArray();

    [Fact]
    public void Cells_are_laid_out_row_by_row_from_the_top_left_corner()
    {
        var (world, grid) = Strip(5, rowCount: 2);
        using var _ = world;
        (grid.offsetByCellX, grid.offsetByCellY) = (100, 120);

        world.Step(1 / 60f);

        // rowCount acts as the number of cells in a row, not the number of rows. Cell 4 with
        // rowCount 2 falls in column 0 of row 2, giving (0, -2 * 120) = (0, -240); y is negative
        // because rows run downwards from the top anchor.
        Assert.Equal([new(0, 0), new(100, 0), new(0, -120), new(100, -120), new(0, -240)], Places(grid));
        Assert.All(grid.Transform.Children, c => Assert.Equal(new Vector2(0, 1), ((RectTransform)c).AnchorMin));
        Assert.True(grid.wasUpdated);
    }

    [Fact]
    public void The_cell_scale_scales_every_cell_and_every_offset()
    {
        var (world, grid) = Strip(3, rowCount: 2);
        using var _ = world;
        (grid.cellScale, grid.offsetByCellX, grid.offsetByCellY, grid.offsetlLeft, grid.offsetTop) = (
            0.5f,
            100,
            120,
            20,
            10
        );

        world.Step(1 / 60f);

        // The scale of 0.5 applies to the edge offsets as well as the spacing. Cell 0 is at (20 *
        // 0.5, -10 * 0.5) = (10, -5), cell 1 is 100 * 0.5 further right, and cell 2 is 120 * 0.5
        // further down.
        Assert.Equal([new(10, -5), new(60, -5), new(10, -65)], Places(grid));
        Assert.Equal(new Vector3(0.5f), grid.Transform.GetChild(2).LocalScale);
    }

    /// <summary>
    /// A part-filled row counts as a whole one: 5 cells at 2 to a row need 3 rows, and 3 rows of
    /// cells 100 high make 300. Four cells at 4 to a row need just one.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 300f)]
    [InlineData(3, 1, 300f)]
    [InlineData(4, 4, 100f)]
    public void A_grid_of_dynamic_size_is_as_tall_as_its_rows(int cells, int rowCount, float height)
    {
        var (world, grid) = Strip(cells, rowCount);
        using var _ = world;
        grid.dynamicSize = true;

        world.Step(1 / 60f);

        Assert.Equal(new Vector2(0, height), ((RectTransform)grid.Transform).SizeDelta);
    }

    [Fact]
    public void Changing_the_top_offset_scrolls_every_cell_on_the_next_frame()
    {
        var (world, grid) = Strip(4, rowCount: 2);
        using var _ = world;
        grid.offsetByCellY = 100;
        world.Step(1 / 60f);

        // A negative top offset moves the cells up: row 0 goes to y = 150 and row 1 to 150 - 100 =
        // 50. This second layout shows that the grid keeps reacting to changes after its first
        // one.
        grid.offsetTop = -150;
        world.Step(1 / 60f);

        Assert.Equal([new(0, 150), new(0, 150), new(0, 50), new(0, 50)], Places(grid));
    }

    [Fact]
    public void A_grid_switched_off_leaves_its_cells_alone()
    {
        var (world, grid) = Strip(2, rowCount: 1);
        using var _ = world;
        // Had the grid run, the second cell would have moved to y = -100, so two zero positions
        // show that no layout took place.
        grid.GameObject.SetActive(false);
        grid.offsetByCellY = 100;

        world.Step(1 / 60f);

        Assert.False(grid.wasUpdated);
        Assert.Equal([Vector2.Zero, Vector2.Zero], Places(grid));
    }
}
