using Lumetra.Engine;
using Lumetra.Engine.Input;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Tests.Support;

/// <summary>Builds small rooms for the game: a level controller, its volume, and a door that wins and a trap that loses when tapped.</summary>
public sealed class TestRooms : ILevelTemplates
{
    public const string Broken = "rooms/broken";
    public readonly List<string> built = [];

    /// <summary>Runs on each built room before it wakes, so that a test can add to it.</summary>
    public Action<GameObject>? furnish;

    public GameObject? Build(World world, string path, Transform parent)
    {
        built.Add(path);
        if (path == Broken)
            throw new InvalidOperationException("the drawing of the room is missing");
        var root = world.Build("Room " + path, parent);
        var level = root.AddComponent<MonoLevelController>();
        level.guid.id = "level:" + path;
        root.AddComponent<PostProcessVolume>().Effect = PostEffect.GlowVignette;
        Door(world, root.Transform, "Door", 2f, MonoLevelController.States.Win);
        Door(world, root.Transform, "Trap", -2f, MonoLevelController.States.Lose);
        furnish?.Invoke(root);
        return root;
    }

    private static void Door(World world, Transform room, string name, float x, MonoLevelController.States to)
    {
        var door = world.Build(name, room);
        door.Transform.LocalPosition = new System.Numerics.Vector3(x, 0, 0);
        door.AddComponent<BoxCollider2D>().Size = new System.Numerics.Vector2(1, 1);
        door.AddComponent<StateOnTap>().to = to;
    }

    /// <summary>What a room's graph would do: a tap sets the level's state.</summary>
    public sealed class StateOnTap : Lumetra.Engine.Scene.Component, IPointerClickHandler
    {
        public MonoLevelController.States to;

        public void OnPointerClick(PointerEventData e) =>
            GameObject.GetComponentInParent<MonoLevelController>()?.SetState(to);
    }
}
