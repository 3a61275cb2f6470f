using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Interface;

/// <summary>The root of an interface tree, drawn over the world in screen pixels; nested canvases may sort themselves.</summary>
public sealed class Canvas : Component
{
    /// <summary>A nested canvas with this set draws at its own <see cref="SortingOrder"/> above its parent canvas.</summary>
    public bool OverrideSorting { get; set; }
    public int SortingOrder { get; set; }

    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() == null;

    protected override void OnCreated()
    {
        var rect = GameObject.EnsureRectTransform();
        if (rect.Parent == null)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(Visuals.Screen.Width, Visuals.Screen.Height);
            rect.LocalPosition = Vector3.Zero;
        }
    }

    protected override void OnEnabled() => World.Canvases.Add(this);

    protected override void OnDisabled() => World.Canvases.Remove(this);
}
