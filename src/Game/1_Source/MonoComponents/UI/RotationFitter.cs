using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace Ondrel.Source;

/// <summary>Sizes its rectangle to the root canvas with width and height swapped, for content shown turned by a quarter.</summary>
public sealed class RotationFitter : SceneComponent, ITickLate
{
    public const string RootCanvasTag = "Root Canvas";

    /// <summary>The root canvas's rectangle, found when created; none without a tagged canvas.</summary>
    [NonSerialized]
    public RectTransform? canvasTransform;

    protected override void OnCreated()
    {
        GameObject.EnsureRectTransform();
        var root = World.FindWithTag(RootCanvasTag);
        canvasTransform = root?.GetComponent<Canvas>() != null ? root.Transform as RectTransform : null;
        Fit();
    }

    protected override void OnEnabled()
    {
        World.Ticks.Add(this);
        Fit();
    }

    protected override void OnDisabled() => World.Ticks.Remove(this);

    // The layout is laid out after every frame's moves, and so is this.
    public void TickLate(float delta) => Fit();

    public void Fit()
    {
        if (canvasTransform == null || Transform is not RectTransform own)
            return;
        var size = canvasTransform.Size;
        own.Size = new Vector2(size.Y, size.X);
    }
}
