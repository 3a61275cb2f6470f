using System.Numerics;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Tests.Support;

/// <summary>
/// Furnishes the small test rooms with hints: a lamp to tap at (0, 1) and a hint list that a test fills; the hints
/// of the room loaded now are at hand after each load.
/// </summary>
public sealed class HintRoom
{
    private readonly Action<HintRoom> fill;

    private HintRoom(Action<HintRoom> fill) => this.fill = fill;

    public static readonly Vector2 LampAt = new(0, 1);

    /// <summary>How long a pointer shows, as the game's settings give it.</summary>
    public const float Highlight = 2.5f;

    /// <summary>A game whose settings give the pointers their time, as content does.</summary>
    public static GameRig Game(int levels = 3, Action<GameScene>? beforeStart = null) =>
        GameRig
            .Start(levels, setup: d => d.highlightHintTime = Highlight, beforeStart: beforeStart)
            .SeenFreeHintMessage();

    public GameObject Root { get; private set; } = null!;
    public MonoInteractable Lamp { get; private set; } = null!;
    public MonoLevelController Level { get; private set; } = null!;

    /// <summary>Hands every room built from now on its lamp and the hints that <paramref name="fill"/> adds.</summary>
    public static HintRoom Furnish(GameRig game, Action<HintRoom> fill)
    {
        var room = new HintRoom(fill);
        game.Rooms.furnish = root => room.Build(root);
        return room;
    }

    private void Build(GameObject root)
    {
        Root = root;
        Level = root.GetComponent<MonoLevelController>()!;
        var lamp = root.World.Build("Lamp", root.Transform);
        lamp.Transform.LocalPosition = new Vector3(LampAt, 0);
        lamp.AddComponent<BoxCollider2D>().Size = Vector2.One;
        Lamp = lamp.AddComponent<MonoInteractable>();
        Lamp.limitSpeed = true;
        Lamp.Interactable = true;
        fill(this);
    }

    public MonoLevelHint Hint(string name, MonoLevelHint.Type type, Action<MonoLevelHint>? set = null)
    {
        var hint = Root.World.Build(name, Root.Transform).AddComponent<MonoLevelHint>();
        hint.type = type;
        if (type == MonoLevelHint.Type.Click)
            hint.objectToClick = Lamp;
        set?.Invoke(hint);
        return hint;
    }

    /// <summary>Adds an entry of one hint under an identity.</summary>
    public MonoLevelController.Hint Entry(string guid, MonoLevelHint hint)
    {
        var entry = new MonoLevelController.Hint { guid = Ondrel.Source.ComponentGUID.Parse(guid), hint = hint };
        Level.hints.Add(entry);
        return entry;
    }

    /// <summary>Adds an entry of a sequence of hints, each with the pause after it.</summary>
    public MonoLevelController.Hint Sequence(string guid, params (MonoLevelHint Hint, float Delay)[] steps)
    {
        var entry = new MonoLevelController.Hint
        {
            guid = Ondrel.Source.ComponentGUID.Parse(guid),
            useList = true,
            hints =
            [
                .. steps.Select(s => new MonoLevelController.HintElement { hint = s.Hint, delayToNext = s.Delay }),
            ],
        };
        Level.hints.Add(entry);
        return entry;
    }
}

/// <summary>What a player does with hints: the hint button, the crystal counter and the pointers on the screen.</summary>
public static class HintPlay
{
    public static GameRig PressHint(this GameRig game) => game.Tap(game.Scene.HintButton.button);

    /// <summary>The hint pointers shown now.</summary>
    public static List<HintPointer> Pointers(this GameRig game) =>
        game.World.FindAll<HintPointer>(includeInactive: false);

    /// <summary>Taps where a pointer's fingertip touches the screen.</summary>
    public static GameRig TapPointer(this GameRig game, HintPointer pointer) =>
        game.TapScreen(pointer.Transform.Position2);

    public static GameRig Crystals(this GameRig game, int total)
    {
        game.Data.TotalCrystals = total;
        return game;
    }
}
