using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace KavrinGames.Lumetra2;

/// <summary>Couples its object to a target: every change of a target's local position, turn or scale adds, times a factor, to its own.</summary>
public sealed class TransformConstraint : SceneComponent, ITickLate
{
    /// <summary>One coupling: a part of the target's pose, the part of the owner's that follows it, and the factor.</summary>
    [Serializable]
    public sealed class Constraint
    {
        /// <summary>Local position, local turn in degrees, local scale.</summary>
        public enum Type
        {
            PositionX = 0,
            PositionY = 1,
            PositionZ = 2,
            RotationX = 3,
            RotationY = 4,
            RotationZ = 5,
            ScaleX = 6,
            ScaleY = 7,
            ScaleZ = 8,
        }

        public Type fromTargetValue;
        public Type toOwnerValue;
        public float multiplier;

        /// <summary>The target's value last seen; the coupling starts from it.</summary>
        public float prevValueFrom;
    }

    public Transform? target;
    public List<Constraint> constraints = [];

    /// <summary>Takes the target's values as they stand as the ones last seen, as laying the level out would.</summary>
    public void SeedPreviousValues()
    {
        if (target == null)
            return;
        foreach (var c in constraints)
            c.prevValueFrom = Read(target, c.fromTargetValue);
    }

    public void ApplyConstraints()
    {
        if (target == null)
            return;
        foreach (var c in constraints)
        {
            var v = Read(target, c.fromTargetValue);
            if (v == c.prevValueFrom)
                continue;
            Write(Transform, c.toOwnerValue, Read(Transform, c.toOwnerValue) + (v - c.prevValueFrom) * c.multiplier);
            c.prevValueFrom = v;
        }
    }

    public void TickLate(float delta) => ApplyConstraints();

    protected override void OnEnabled() => World.Ticks.Add(this);

    protected override void OnDisabled() => World.Ticks.Remove(this);

    // The plane has one turn, about z; the other two read as 0 and take nothing.
    private static float Read(Transform t, Constraint.Type part) =>
        part switch
        {
            Constraint.Type.PositionX => t.LocalPosition.X,
            Constraint.Type.PositionY => t.LocalPosition.Y,
            Constraint.Type.PositionZ => t.LocalPosition.Z,
            Constraint.Type.RotationZ => t.LocalAngle,
            Constraint.Type.ScaleX => t.LocalScale.X,
            Constraint.Type.ScaleY => t.LocalScale.Y,
            Constraint.Type.ScaleZ => t.LocalScale.Z,
            _ => 0f,
        };

    private static void Write(Transform t, Constraint.Type part, float value)
    {
        switch (part)
        {
            case Constraint.Type.PositionX:
                t.LocalPosition = t.LocalPosition with { X = value };
                break;
            case Constraint.Type.PositionY:
                t.LocalPosition = t.LocalPosition with { Y = value };
                break;
            case Constraint.Type.PositionZ:
                t.LocalPosition = t.LocalPosition with { Z = value };
                break;
            case Constraint.Type.RotationZ:
                t.LocalAngle = value;
                break;
            case Constraint.Type.ScaleX:
                t.LocalScale = t.LocalScale with { X = value };
                break;
            case Constraint.Type.ScaleY:
                t.LocalScale = t.LocalScale with { Y = value };
                break;
            case Constraint.Type.ScaleZ:
                t.LocalScale = t.LocalScale with { Z = value };
                break;
        }
    }
}
