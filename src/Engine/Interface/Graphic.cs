using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Interface;

/// <summary>Something drawn in an interface rectangle; it takes pointer hits when it is a raycast target.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
    public RectTransform Rect => GameObject.EnsureRectTransform();

    protected override void OnCreated() => GameObject.EnsureRectTransform();
}
