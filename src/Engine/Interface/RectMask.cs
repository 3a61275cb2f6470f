using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Interface;

/// <summary>Clips its children's drawing and hits to its rectangle.</summary>
public sealed class RectMask : Component
{
    protected override void OnCreated() => GameObject.EnsureRectTransform();
}
