using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>A place for the camera to be: a pose, a lens size, an optional target to follow and a gentle noise.</summary>
public sealed class VirtualCamera : Component
{
    public float LensOrthographicSize { get; set; } = 4.8f;
    public float LensAspect => Screen.Width / Screen.Height;
    public Transform? Follow { get; set; }
    public int Priority { get; set; } = 10;

    protected override void OnEnabled() => World.VirtualCameras.Add(this);

    protected override void OnDisabled() => World.VirtualCameras.Remove(this);

    /// <summary>The noise stage: a slow hand-held wobble of the view.</summary>
    public bool NoiseEnabled { get; set; }
    public float NoiseAmplitude { get; set; } = 0.03f;
    public float NoiseFrequency { get; set; } = 0.35f;

    /// <summary>The noise offset at a time: smooth, bounded by the amplitude, the same for the same time.</summary>
    public Vector2 NoiseAt(double time)
    {
        if (!NoiseEnabled)
            return Vector2.Zero;
        var t = (float)(time * NoiseFrequency * 2 * Math.PI);
        var x = MathF.Sin(t) * 0.6f + MathF.Sin(t * 2.3f + 1.7f) * 0.4f;
        var y = MathF.Sin(t * 1.3f + 0.5f) * 0.6f + MathF.Sin(t * 3.1f + 2.9f) * 0.4f;
        return new Vector2(x, y) * NoiseAmplitude;
    }
}

/// <summary>On the main camera: picks the active virtual camera and copies its pose and lens to the camera.</summary>
public sealed class CameraBrain : Component
{
    public VirtualCamera? ActiveVirtualCamera
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var v in World.VirtualCameras)
            {
                if (v.IsActiveAndEnabled && (best == null || v.Priority > best.Priority))
                    best = v;
            }
            return best;
        }
    }

    internal void Apply()
    {
        var vcam = ActiveVirtualCamera;
        var camera = GameObject.GetComponent<Camera>();
        if (vcam == null || camera == null)
            return;
        if (vcam.Follow is { } follow && Component.Exists(follow))
        {
            var f = follow.Position;
            vcam.Transform.Position = new Vector3(f.X, f.Y, vcam.Transform.Position.Z);
        }
        var p = vcam.Transform.Position;
        var noise = vcam.NoiseAt(World.Clock.Time);
        Transform.Position = new Vector3(p.X + noise.X, p.Y + noise.Y, Transform.Position.Z);
        camera.OrthographicSize = vcam.LensOrthographicSize;
    }
}
