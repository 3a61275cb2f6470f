using System.Numerics;
using KavrinGames.Lumetra2.Rooms;
using KavrinGames.Lumetra2.Tests.Rooms;
using Lumetra.Engine.Input;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Tests.Support;

/// <summary>
/// A whole game in one small drawn room of items: a crank, a coin and a gem on the floor, a pump that takes the
/// crank, a chest whose close-up holds a key and a lock that takes the coin, a door that takes the key, and a
/// close-up of the crank itself.
/// </summary>
public sealed class ItemRoom : IDisposable
{
    public const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <rect width="1920" height="1920" fill="#86584a"/>
          <g id="crank"><rect x="560" y="1300" width="160" height="110" fill="#d9a441"/></g>
          <g id="coin"><circle cx="820" cy="1450" r="50" fill="#ffd98a"/></g>
          <g id="gem"><rect x="1000" y="1400" width="100" height="100" fill="#7fe3e0"/></g>
          <g id="pump">
            <rect x="500" y="600" width="240" height="400" fill="#7a4a32"/>
            <g id="pump-bare"><rect x="560" y="650" width="120" height="120" fill="#1b1830"/></g>
            <g id="pump-whole"><rect x="560" y="650" width="120" height="120" fill="#d9a441"/></g>
          </g>
          <g id="chest"><rect x="800" y="1000" width="300" height="200" fill="#9a5a3a"/></g>
          <g id="door">
            <g id="door-shut"><rect x="1150" y="300" width="260" height="500" fill="#4a2a2a"/></g>
            <g id="door-open"><rect x="1150" y="300" width="260" height="500" fill="#1b1830"/></g>
          </g>
          <g id="crank-icon"><rect x="100" y="2000" width="80" height="80" fill="#d9a441"/></g>
          <g id="closeup">
            <rect x="500" y="2200" width="920" height="1220" fill="#1b1830"/>
            <g id="key"><rect x="860" y="2760" width="200" height="100" fill="#f0c060"/></g>
            <g id="lock"><rect x="600" y="2400" width="160" height="160" fill="#7a4a32"/></g>
          </g>
          <g id="crank-look"><rect x="500" y="3600" width="920" height="1220" fill="#2b2d52"/></g>
        </svg>
        """;

    public const string Yaml = """
        MonoLevelController:
          guid: 0f0e0d0c0b0a09080706050403020100
        objects:
          crank: { item: { removeOnUse: true, inventoryView: crank-icon, itemPopup: crank-look } }
          coin: { item: true }
          gem: { item: true }
          pump: { receiver: [crank], views: [pump-bare, pump-whole] }
          chest: { tap: true }
          closeup: { popup: true }
          crank-look: { popup: true }
          key: { item: { removeOnUse: true } }
          lock: { receiver: [coin] }
          door: { receiver: [key], views: [door-shut, door-open] }
        graph:
          - on: start
            do: [crank.Interactable: true, coin.Interactable: true, gem.Interactable: true, key.Interactable: true, chest.Interactable: true]
          - on: pump.EventKeyOnItemUsed
            do: [pump.Next]
          - on: chest.EventKeyOnClick
            do: [closeup.Show]
          - on: door.EventKeyOnItemUsed
            do: [door.Next, level.SetState: Win]
        """;

    private ItemRoom(GameRig game) => Game = game;

    public GameRig Game { get; }

    /// <summary>Starts the game and enters the room, built from the drawing and the room's text given or the default ones.</summary>
    public static ItemRoom Start(string yaml = Yaml, string art = Art)
    {
        var content = new FakeContent();
        content.Files["rooms/1/art.svg"] = art;
        content.Files["rooms/1/room.yaml"] = yaml;
        var game = GameRig.Start(levels: 1, templates: new RoomTemplates(content));
        game.EnterFirstLevel();
        if (game.Log.Errors.FirstOrDefault() is { } error)
        {
            game.Dispose();
            throw new InvalidOperationException("the room did not start: " + error);
        }
        return new ItemRoom(game);
    }

    public MonoInventoryPanel Strip => MonoInventoryPanel.Default;

    public GameObject Object(string id) =>
        Game.Scene.LevelHolder.GameObject.GetComponentsInChildren<Transform>(true).First(t => t.Name == id).GameObject;

    public T Actor<T>(string id)
        where T : Lumetra.Engine.Scene.Component => Object(id).GetComponent<T>()!;

    /// <summary>Where the object's drop or tap area is drawn on the screen now.</summary>
    public Vector2 ScreenOf(string id)
    {
        var obj = Object(id);
        var centre = obj.GetComponent<Collider2D>()?.WorldBounds.Center ?? obj.Transform.Position2;
        return Game.World.MainCamera!.WorldToScreen(centre);
    }

    public ItemRoom Tap(string id)
    {
        Game.TapScreen(ScreenOf(id));
        return this;
    }

    /// <summary>The cell that holds the item, if any.</summary>
    public MonoInventoryPanelCell? CellOf(string item) =>
        Strip.cells.Find(c => c.containedItem == Actor<ActorLevelItem>(item).Entity);

    public static Vector2 ScreenOf(MonoInventoryPanelCell cell) => GameRig.Centre(cell.draggable.GameObject);

    /// <summary>Presses, moves in even steps a frame apart, and releases, as a finger drags.</summary>
    public ItemRoom Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        var pointer = Game.World.Pointer;
        pointer.Enqueue(new PointerEvent(PointerPhase.Down, from));
        Game.Frames(1);
        for (var i = 1; i <= steps; i++)
        {
            pointer.Enqueue(new PointerEvent(PointerPhase.Move, Vector2.Lerp(from, to, i / (float)steps)));
            Game.Frames(1);
        }
        pointer.Enqueue(new PointerEvent(PointerPhase.Up, to));
        Game.Frames(2);
        return this;
    }

    /// <summary>Drags the item's cell out of the strip and lets go over the object; the picture trails by the first step.</summary>
    public ItemRoom Use(string item, string on)
    {
        var from = ScreenOf(CellOf(item)!);
        var to = ScreenOf(on);
        return Drag(from, from + (to - from) * 12 / 11);
    }

    public ItemRoom Seconds(float seconds)
    {
        Game.Seconds(seconds);
        return this;
    }

    public void Dispose() => Game.Dispose();
}
