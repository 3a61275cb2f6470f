using System.Numerics;
using Lumetra.Engine.Paths;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoPathController
{
    /// <summary>A way point of the network, in the controller's space, with the way points it is joined to.</summary>
    [Serializable]
    public sealed class WayPoint
    {
        public Vector3 localPos;

        /// <summary>The way point's marker, a child of the controller; a way point follows its marker.</summary>
        public Transform? body;
        public bool transformCreated;

        /// <summary>Every link is entered on both ends.</summary>
        public List<WayPoint> connections = [];
        public GraphNode? nodeOnGraph;
        public MonoPathController controller = null!;

        /// <summary>The world position.</summary>
        public Vector3 position => controller.Transform.TransformPoint(localPos);

        public override string ToString() => body?.Name ?? "way point at " + localPos;
    }

    /// <summary>A piece held on the segment between two way points; writing its progress places it on the next update.</summary>
    [Serializable]
    public sealed class MovingObject
    {
        public Transform? body;
        public WayPoint? a;
        public WayPoint? b;

        /// <summary>Where the piece is between a (0) and b (1).</summary>
        public float progressPosition;
        public MonoPathController controller = null!;

        /// <summary>The way point that the piece sits on, if any.</summary>
        [NonSerialized]
        public WayPoint? snapedTo;

        /// <summary>The progress after the last update.</summary>
        [NonSerialized]
        public float prevPosPosition;

        public override string ToString() => body?.Name ?? "moving object";
    }
}
