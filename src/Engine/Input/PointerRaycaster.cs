using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Input;

/// <summary>On the main camera: which layers the pointer can hit in the world.</summary>
public sealed class PointerRaycaster : Component
{
    /// <summary>A bit per layer; all layers by default.</summary>
    public int EventMask { get; set; } = ~0;
}
