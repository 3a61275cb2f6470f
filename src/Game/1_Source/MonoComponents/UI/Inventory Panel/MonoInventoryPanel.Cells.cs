using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoInventoryPanel
{
    /// <summary>Seconds in which a picked-up item flies from the room into its cell.</summary>
    public const float FlyTime = 1f;

    /// <summary>Seconds in which a dropped picture slides back into its cell.</summary>
    public const float ReturnTime = 0.5f;

    /// <summary>Hides the item in the room and gives it the first cell, into which it flies from where it lay.</summary>
    public void AddItem(Entity eItem)
    {
        if (ProcessorInventory.Default?.ItemOf(eItem) is not { } item)
        {
            Functions.LogError(this, "No item to add for " + eItem);
            return;
        }
        item.GameObject.SetActive(false);
        var cell = World.Spawner.Spawn(template, gridHolder.Transform);
        cell.Transform.SetAsFirstSibling();
        cell.image.Sprite = item.componentLevelItem.inventoryView ?? SceneSprite(item);
        cell.image.PreserveAspect = true;
        var draggable = cell.draggable;
        draggable.OnDragStart += () => HandleDragStart(cell);
        draggable.OnDragEnd += () => HandleDragEnd(cell);
        draggable.OnClick += () => HandleClick(cell);
        draggable.Interactable = true;
        cell.containedItem = eItem;
        var place = WorldToUISpace(MonoUI.Default.mainCanvas, item.Transform.Position);
        cell.image.Color = Color.Clear;
        var rect = (RectTransform)draggable.Transform;
        ProcessorDeferredOperation.Default.Add(
            () =>
            {
                if (!GameObject.Exists(rect.GameObject))
                    return;
                rect.Position = place with { Z = 0 };
                cell.image.Color = Color.White;
                rect.DOAnchorPos(Vector2.Zero, FlyTime).SetEase(Ease.Linear);
            },
            true
        );
        cells.Insert(0, cell);
        UpdateView();
    }

    /// <summary>Takes the item's cell out of the strip; an item without one changes nothing but the log.</summary>
    public void RemoveItem(Entity eItem)
    {
        var name = ProcessorInventory.Default?.ItemOf(eItem)?.GameObject.Name ?? eItem.ToString();
        var cell = cells.Find(c => c.containedItem == eItem);
        if (cell != null)
        {
            cells.Remove(cell);
            World.Pool.Release(cell.GameObject);
            Functions.Log(this, "Item <" + name + "> was removed");
        }
        else
            Functions.Log(this, "Item <" + name + "> was NOT removed. Reason: not found in inventory");
        UpdateView();
    }

    public void CleanPanel()
    {
        foreach (var cell in cells)
            World.Pool.Release(cell.GameObject);
        cells.Clear();
        UpdateView();
    }

    // A loop: the rooms' hint steps ask this every frame, which must allocate nothing.
    public bool ItemInInventory(Entity eItem)
    {
        foreach (var cell in cells)
        {
            if (cell.containedItem == eItem)
                return true;
        }
        return false;
    }

    /// <summary>Fades the item's cell picture out, swaps it, and fades it in; an item without a cell is only logged.</summary>
    public void SetSprite(ActorLevelItem item, Sprite sprite)
    {
        var cell = cells.Find(c => c.containedItem == item.Entity);
        if (cell == null)
        {
            Functions.LogWarning(this, "Item <" + item.GameObject.Name + "> has no cell for its new picture");
            return;
        }
        var image = cell.image;
        image.DOKill();
        image
            .DOColor(Color.White.WithAlpha(0f), 0.5f)
            .OnComplete(() =>
            {
                image.Sprite = sprite;
                image.DOColor(Color.White, 0.5f);
            });
    }

    /// <summary>The point of the canvas that lies over a world point, in the canvas's world space.</summary>
    public static Vector3 WorldToUISpace(Canvas canvas, Vector3 worldPosition)
    {
        var screen = MonoCamera.Default.cam.WorldToScreen(new Vector2(worldPosition.X, worldPosition.Y));
        var local = canvas.Transform.InverseTransformPoint(new Vector3(screen, 0));
        return canvas.Transform.TransformPoint(local with { Z = 0 });
    }

    private static Sprite? SceneSprite(ActorLevelItem item) =>
        (
            item.GameObject.GetComponent<SpriteRenderer>()
            ?? item.GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true)
        )?.Sprite;

    // A grabbed picture stops its flight and draws above the rest of the interface while it is carried.
    private void HandleDragStart(MonoInventoryPanelCell cell)
    {
        cell.draggable.Transform.DOKill();
        MonoUI.Default.SetHighlightUIElement(cell.draggable.GameObject, true);
    }

    private void HandleDragEnd(MonoInventoryPanelCell cell)
    {
        var rect = cell.draggable.Transform;
        MonoUI.Default.SetHighlightUIElement(rect.GameObject, false);
        var world = MonoCamera.Default.cam.ScreenToWorld(rect.Position2);
        ProcessorInventory.Default.UseItem(cell.containedItem, new Vector3(world, 0));
        if (GameObject.Exists(rect.GameObject) && rect.GameObject.ActiveInHierarchy)
            ((RectTransform)rect).DOAnchorPos(Vector2.Zero, ReturnTime);
    }

    private static void HandleClick(MonoInventoryPanelCell cell)
    {
        if (ProcessorInventory.Default.ItemOf(cell.containedItem)?.componentLevelItem.itemPopup is { } popup)
            popup.Show();
    }
}
