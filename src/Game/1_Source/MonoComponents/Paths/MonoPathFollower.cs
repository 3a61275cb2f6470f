using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Paths;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>Moves its object along a curved path at a steady speed, and tells the graph once when it has come to rest at the end.</summary>
public sealed class MonoPathFollower : CachedBehaviour, ITick
{
    public const string EventKeyEndOfPathAchieved = "EndOfPathAchieved";

    public BezierPath? pathCreator;
    public EndOfPathInstruction endOfPathInstruction = EndOfPathInstruction.Loop;

    /// <summary>Turn the object with the path, its x axis along the way.</summary>
    public bool allignToNormals = true;

    /// <summary>World units a second.</summary>
    public float speed = 5f;
    public float distanceTravelled;
    public Vector3 prevPosition;
    public bool endOfPathAchieved;

    [NonSerialized]
    private BezierPath? heard;

    protected override void HandleEnable()
    {
        World.Ticks.Add(this);
        if (pathCreator == null)
            return;
        if (heard != null)
            heard.Changed -= OnPathChanged;
        pathCreator.Changed += OnPathChanged;
        heard = pathCreator;
    }

    protected override void HandleDisable() => World.Ticks.Remove(this);

    protected override void OnDestroyed()
    {
        if (heard != null)
            heard.Changed -= OnPathChanged;
        heard = null;
    }

    public void Tick(float delta)
    {
        if (pathCreator == null)
            return;
        distanceTravelled += speed * delta;
        var position = pathCreator.GetPointAtDistance(distanceTravelled, endOfPathInstruction);
        Transform.Position = position;
        if (endOfPathInstruction == EndOfPathInstruction.Stop)
        {
            if (Vector3.DistanceSquared(position, prevPosition) < 1e-10f && !endOfPathAchieved)
            {
                Functions.TriggerGraphEvent(this, EventKeyEndOfPathAchieved);
                endOfPathAchieved = true;
            }
            else
                prevPosition = position;
        }
        if (allignToNormals)
            Transform.Angle = AngleOf(pathCreator.GetRotationAtDistance(distanceTravelled, endOfPathInstruction));
    }

    /// <summary>The path was edited: go on from its point nearest to where the object is.</summary>
    public void OnPathChanged()
    {
        if (pathCreator != null)
            distanceTravelled = pathCreator.GetClosestDistanceAlongPath(Transform.Position);
    }

    // Only the turn about z is kept, taken from whichever part of the quaternion carries it.
    private static float AngleOf(Quaternion q)
    {
        var z =
            q.X > 0f ? q.X
            : q.Y > 0f ? q.Y
            : q.Z;
        return 2f * MathF.Atan2(z, q.W) * 180f / MathF.PI;
    }
}
