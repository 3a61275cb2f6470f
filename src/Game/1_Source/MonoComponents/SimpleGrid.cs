using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace Ondrel.Source;

/// <summary>Lays the children of an interface rectangle out in a grid from its top-left corner, every frame.</summary>
public sealed class SimpleGrid : SceneComponent, ITickLate
{
    /// <summary>Cells per row: the number of columns; 0 puts every cell in one row, less in one column.</summary>
    public int rowCount;
    public float cellScale = 1f;
    public float offsetByCellX;
    public float offsetByCellY;
    public float offsetlLeft;
    public float offsetTop;

    /// <summary>Set the grid's own height from its rows.</summary>
    public bool dynamicSize;

    [NonSerialized]
    public bool wasUpdated;

    [NonSerialized]
    public RectTransform? localRect;

    protected override void OnCreated() => GameObject.EnsureRectTransform();

    protected override void OnEnabled() => World.Ticks.Add(this);

    protected override void OnDisabled() => World.Ticks.Remove(this);

    public void TickLate(float delta)
    {
        wasUpdated = false;
        localRect = Transform as RectTransform;
        UpdateLayout();
    }

    /// <summary>The column and the row of the i-th cell.</summary>
    public (int Column, int Row) CellOf(int i) =>
        rowCount > 0 ? (i % rowCount, i / rowCount)
        : rowCount == 0 ? (i, 0)
        : (0, i);

    public void UpdateLayout()
    {
        if (!GameObject.ActiveInHierarchy || localRect == null)
            return;
        var height = 0f;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform cell)
                continue;
            var (c, r) = CellOf(i);
            cell.AnchorMin = cell.AnchorMax = new Vector2(0f, 1f);
            cell.AnchoredPosition = new Vector2(
                offsetlLeft * cellScale + offsetByCellX * cellScale * c,
                -cellScale * offsetTop - cellScale * offsetByCellY * r
            );
            cell.LocalScale = new Vector3(cellScale);
            if (c == 0)
                height += cell.Size.Y * cellScale;
        }
        if (dynamicSize)
            localRect.SizeDelta = new Vector2(0f, height);
        wasUpdated = true;
    }
}
