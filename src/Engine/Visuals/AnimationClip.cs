using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>What a clip's curve drives on its object.</summary>
public enum ClipProperty
{
    /// <summary>The alpha of the object's sprite, graphic or group, keeping its colour.</summary>
    Alpha,

    /// <summary>The local scale, the same on x and y.</summary>
    Scale,
    ScaleX,
    ScaleY,
    PositionX,
    PositionY,

    /// <summary>The local turn in degrees.</summary>
    Angle,
}

/// <summary>
/// A clip made of keyframed curves, each driving one property of the animated object or of a descendant named by
/// its path ("" for the object itself, "lid/handle" below it), with named events; it becomes an animator state.
/// </summary>
public sealed class AnimationClip(string name)
{
    private readonly List<(string Path, ClipProperty Property, Curve Curve)> tracks = [];
    private readonly List<(float Time, string Name)> events = [];

    public string Name { get; } = name;

    /// <summary>The time of the clip's last key or event.</summary>
    public float Length { get; private set; }

    public AnimationClip Add(string path, ClipProperty property, Curve curve)
    {
        tracks.Add((path, property, curve));
        Length = MathF.Max(Length, curve.Length);
        return this;
    }

    public AnimationClip Add(ClipProperty property, Curve curve) => Add("", property, curve);

    public AnimationClip Event(float time, string eventName)
    {
        events.Add((time, eventName));
        Length = MathF.Max(Length, time);
        return this;
    }

    /// <summary>Sets every driven property to its value at the time.</summary>
    public void Sample(GameObject root, float time)
    {
        foreach (var (path, property, curve) in tracks)
        {
            var target = path.Length == 0 ? root.Transform : root.Transform.Find(path);
            if (target != null)
                Apply(target, property, curve.Evaluate(time));
        }
    }

    public AnimatorState ToState(bool loop = false) =>
        new(Name, Length, Sample) { Loop = loop, Events = [.. events.OrderBy(e => e.Time)] };

    private static void Apply(Transform t, ClipProperty property, float v)
    {
        switch (property)
        {
            case ClipProperty.Alpha:
                SetAlpha(t.GameObject, v);
                break;
            case ClipProperty.Scale:
                t.LocalScale = new Vector3(v, v, t.LocalScale.Z);
                break;
            case ClipProperty.ScaleX:
                t.LocalScale = t.LocalScale with { X = v };
                break;
            case ClipProperty.ScaleY:
                t.LocalScale = t.LocalScale with { Y = v };
                break;
            case ClipProperty.PositionX:
                t.LocalPosition = t.LocalPosition with { X = v };
                break;
            case ClipProperty.PositionY:
                t.LocalPosition = t.LocalPosition with { Y = v };
                break;
            case ClipProperty.Angle:
                t.LocalAngle = v;
                break;
        }
    }

    private static void SetAlpha(GameObject obj, float a)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Color = sprite.Color with { A = a };
        else if (obj.GetComponent<Graphic>() is { } graphic)
            graphic.Color = graphic.Color with { A = a };
        else if (obj.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = a;
    }
}
