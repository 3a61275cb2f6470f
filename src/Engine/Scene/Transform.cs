using System.Numerics;

namespace Lumetra.Engine.Scene;

/// <summary>Place, turn and size of an object relative to its parent; the world pose is derived on demand.</summary>
public partial class Transform : Component
{
    private Vector3 localPosition;
    private float localAngle;
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner) => Attach(owner);

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>The turn about z in degrees, counter-clockwise.</summary>
    public float LocalAngle
    {
        get => localAngle;
        set => localAngle = value;
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>The z of the turn written as a unit quaternion, which some callers compare frame to frame.</summary>
    public float RotationZ => MathF.Sin(Angle * MathF.PI / 360f);

    /// <summary>The matrix from this object's space to its parent's, in the x-y plane.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale.X, localScale.Y)
        * Matrix3x2.CreateRotation(localAngle * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent)
                m *= p.LocalMatrix;
            return m;
        }
    }

    public Vector3 Position
    {
        get
        {
            var xy = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new Vector3(xy, WorldZ);
        }
        set
        {
            var local = Parent == null ? value : Parent.InverseTransformPoint(value);
            LocalPosition = new Vector3(local.X, local.Y, Parent == null ? value.Z : value.Z - Parent.WorldZ);
        }
    }

    public Vector2 Position2 => Vector2.Transform(Vector2.Zero, WorldMatrix);

    private float WorldZ
    {
        get
        {
            var z = LocalPosition.Z;
            for (var p = Parent; p != null; p = p.Parent)
                z += p.LocalPosition.Z;
            return z;
        }
    }

    /// <summary>The world turn in degrees.</summary>
    public float Angle
    {
        get
        {
            var a = localAngle;
            for (var p = Parent; p != null; p = p.Parent)
                a += p.localAngle;
            return a;
        }
        set => localAngle = value - (Parent?.Angle ?? 0f);
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = Parent; p != null; p = p.Parent)
                s *= p.localScale;
            return s;
        }
    }

    /// <summary>The unit vector of this object's y axis in the world.</summary>
    public Vector2 Up
    {
        get
        {
            var r = Angle * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Vector3 TransformPoint(Vector3 local) =>
        new(Vector2.Transform(new Vector2(local.X, local.Y), WorldMatrix), local.Z + WorldZ);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return new Vector3(Vector2.Transform(new Vector2(world.X, world.Y), inv), world.Z - WorldZ);
    }
}
