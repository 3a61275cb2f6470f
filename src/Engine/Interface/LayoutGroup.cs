/*
 * Places child rectangles one after another along one axis by moving a cursor past each child's
 * size. Enabling adds the group to World.Layouts and disabling removes it; Layout does the placing
 * and, with FitContent, sets the group's length.
 */
using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Interface;

/// <summary>Lays its active children out in a row or a column, each at its own size, every frame.</summary>
public sealed class LayoutGroup : Component
{
    public bool Vertical { get; set; } = true;
    public float Spacing { get; set; }
    public float Padding { get; set; }

    /// <summary>With it, the group's own length grows to hold its children.</summary>
    public bool FitContent { get; set; }

    protected override void OnCreated() => GameObject.EnsureRectTransform();

    protected override void OnEnabled() => World.Layouts.Add(this);

    protected override void OnDisabled() => World.Layouts.Remove(this);

    internal void Layout()
    {
        if (Transform is not RectTransform own)
            return;
        var cursor = Padding;
        var children = own.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].GameObject.ActiveSelf || children[i] is not RectTransform r)
                continue;
            var size = r.Size;
            if (Vertical)
            {
                // Anchor and pivot share the top centre, so the offset is the distance below the
                // group's top edge, negative because y grows upward.
                r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1f);
                r.Pivot = new Vector2(0.5f, 1f);
                r.AnchoredPosition = new Vector2(0, -cursor);
                cursor += size.Y + Spacing;
            }
            else
            {
                r.AnchorMin = r.AnchorMax = new Vector2(0f, 0.5f);
                r.Pivot = new Vector2(0f, 0.5f);
                r.AnchoredPosition = new Vector2(cursor, 0);
                cursor += size.X + Spacing;
            }
        }
        if (!FitContent)
            return;
        // The last child's trailing Spacing is taken back: padding 10, spacing 5 and heights 20
        // and 30 bring the cursor to 70 and the length to 75.
        var length = cursor - (cursor > Padding ? Spacing : 0) + Padding;
        own.Size = Vertical ? new Vector2(own.Size.X, length) : new Vector2(length, own.Size.Y);
    }
}
