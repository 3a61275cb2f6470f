/*
 * Builds the inventory strip and wires it to a MonoInventoryPanel. BuildInventory lays the
 * buttons, the cell grid and the row of page dots on the strip, then hands them to the component
 * with two templates, one for a cell and one for a dot. Picture looks a piece up in the drawing
 * and falls back to a coloured box, and ArtButton turns such a picture into a button. No click
 * handler is attached here: the component receives the buttons through its fields.
 */
using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    /// <summary>The drawing of the strip's pieces and of the close-up's close button.</summary>
    public const string InventoryArt = "interface/inventory.svg";

    /// <summary>
    /// Null until BuildInventory has run, so read it after the interface is built.
    /// </summary>
    public MonoInventoryPanel Inventory { get; private set; } = null!;

    /// <summary>The strip along the bottom of the screen: pause, arrows, two slots, the diary, page dots below.</summary>
    private MonoPanel BuildInventory(MonoPanel panel)
    {
        var strip = Picture(panel.Transform, "Strip", "bar", 0, -820, new Vector2(1080, 280), UiKit.Night).Rect;
        var ui = () => MonoUI.Default;
        PauseButton = ArtButton(strip, "Pause", "pause", -454, -6, UiKit.Teal);
        var diary = ArtButton(strip, "Diary", "diary", 454, -6, UiKit.Teal);
        var left = ArtButton(strip, "Previous", "previous", -310, -6, UiKit.Cream);
        var right = ArtButton(strip, "Next", "next", 310, -6, UiKit.Cream);

        // The column step of 240 is half of this box's width and the first offset of 120 is the
        // middle of that half, which gives the two slots. The row step of 280 equals the box's
        // height, so a second row lies one full box away from the first, outside what the mask
        // shows.
        var cells = UiKit.Box(strip, "Cells", 0, 0, 480, 280);
        var grid = cells.GameObject.AddComponent<SimpleGrid>();
        grid.rowCount = 2;
        grid.offsetlLeft = 120;
        grid.offsetByCellX = 240;
        grid.offsetTop = 132;
        grid.offsetByCellY = 280;
        var mask = cells.GameObject.AddComponent<RectMask>();

        // The row starts with no width because it holds no dots yet; FitContent leaves its size to
        // its content.
        var pages = UiKit.Box(strip, "Pages", 0, -114, 0, 30);
        var row = pages.GameObject.AddComponent<LayoutGroup>();
        row.Vertical = false;
        row.Spacing = 12;
        row.FitContent = true;

        // The component sits on the strip, not on the panel's own object.
        Inventory = strip.GameObject.AddComponent<MonoInventoryPanel>();
        Inventory.gridHolder = grid;
        Inventory.template = CellTemplate();
        Inventory.buttonLeft = left;
        Inventory.buttonRight = right;
        Inventory.buttonPauseMenu = PauseButton;
        Inventory.buttonDiary = diary;
        Inventory.mask = mask;
        Inventory.pageIndicatorHolder = pages;
        Inventory.prefabIndicator = DotTemplate();
        return panel;
    }

    /// <summary>
    /// The cell's 216 width leaves 24 free within the grid's column step of 240. Image and
    /// interactable share the "Item" object, so the picture and its touch area stay together.
    /// </summary>
    private MonoInventoryPanelCell CellTemplate()
    {
        var obj = World.BuildTemplate("Cell", rect: true);
        ((RectTransform)obj.Transform).SizeDelta = new Vector2(216, 200);
        // Without art the glow has no size and no colour, so nothing shows; it takes no touches,
        // which leaves them to the item.
        Picture(obj.Transform, "Glow", "glow", 0, 0, Vector2.Zero, Color.Clear).RaycastTarget = false;
        var picture = UiKit.Box(obj.Transform, "Item", 0, 0, 160, 146);
        var cell = obj.AddComponent<MonoInventoryPanelCell>();
        cell.image = picture.GameObject.AddComponent<Image>();
        cell.draggable = picture.GameObject.AddComponent<MonoInteractable>();
        return cell;
    }

    /// <summary>
    /// The dot takes its sprite's size, or becomes a gold square of 28 without one.
    /// </summary>
    private GameObject DotTemplate()
    {
        var obj = World.BuildTemplate("Page", rect: true);
        var sprite = UiArt.Sprite(InventoryArt + "#dot");
        ((RectTransform)obj.Transform).SizeDelta = sprite is { } s ? new Vector2(s.Width, s.Height) : new(28, 28);
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = sprite == null ? UiKit.Gold : Color.White;
        image.RaycastTarget = false;
        return obj;
    }

    /// <summary>A piece of the strip's drawing at its own size, centred at a place of the parent; a plain colour without art.</summary>
    private static Image Picture(Transform parent, string name, string id, float x, float y, Vector2 size, Color plain)
    {
        // The caller's size is a fallback: a sprite's own width and height replace it, and the
        // white tint then leaves the drawing's colours as they are.
        var sprite = UiArt.Sprite(InventoryArt + "#" + id);
        if (sprite != null)
            size = new Vector2(sprite.Width, sprite.Height);
        var image = UiKit.Paint(UiKit.Box(parent, name, x, y, size.X, size.Y), sprite == null ? plain : Color.White);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// The picture is also the button's target graphic, so the pressed tint shows on it. The 130 by
    /// 130 size counts when the art is missing.
    /// </summary>
    private static Button ArtButton(Transform parent, string name, string id, float x, float y, Color plain)
    {
        var image = Picture(parent, name, id, x, y, new Vector2(130, 130), plain);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
