/*
 * Holds the art, room script and winning walkthrough of a small item room, and writes that room
 * into a scratch game folder once or several times. The constructor gives each copy its own folder
 * number and guid, so a test can open a room at a chosen place in the level list. Folder is what a
 * robot opens, and Dispose removes it, so the robot must be disposed first.
 */
namespace Lumetra.Workshop.Tests.Robot;

/// <summary>
/// A content folder of its own for one small room of items, one of them a tin with a close-up of its own: the game's
/// sounds, interface and words, and room 901.
/// </summary>
public sealed class ItemsContent : IDisposable
{
    /// <summary>
    /// The group ids are the object names that Room uses, so the two must change together. Both
    /// close-ups are drawn below the 1920-high view box, from y 2200 and y 3600.
    /// </summary>
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <rect width="1920" height="1920" fill="#86584a"/>
          <g id="crank"><rect x="560" y="1300" width="160" height="110" fill="#d9a441"/></g>
          <g id="pump"><rect x="500" y="600" width="240" height="400" fill="#7a4a32"/></g>
          <g id="chest"><rect x="800" y="1000" width="300" height="200" fill="#9a5a3a"/></g>
          <g id="door"><rect x="1150" y="300" width="260" height="500" fill="#4a2a2a"/></g>
          <g id="closeup">
            <rect x="500" y="2200" width="920" height="1220" fill="#1b1830"/>
            <g id="key"><rect x="860" y="2760" width="200" height="100" fill="#f0c060"/></g>
          </g>
          <g id="tin"><rect x="1300" y="1300" width="120" height="120" fill="#b0744a"/></g>
          <g id="tin-look"><rect x="500" y="3600" width="920" height="1220" fill="#2b2d52"/></g>
        </svg>
        """;

    /// <summary>
    /// The graph is a chain: the crank used on the pump makes the chest and key tappable, the chest
    /// shows the close-up with the key, and the key used on the door wins.
    /// </summary>
    private const string Room = """
        MonoLevelController:
          guid: 0f0e0d0c0b0a09080706050403020100
        objects:
          crank: { item: { removeOnUse: true } }
          tin: { item: { itemPopup: tin-look } }
          tin-look: { popup: true }
          pump: { receiver: [crank] }
          chest: { tap: true }
          closeup: { popup: true }
          key: { item: { removeOnUse: true } }
          door: { receiver: [key] }
        graph:
          - on: start
            do: [crank.Interactable: true, tin.Interactable: true]
          - on: pump.EventKeyOnItemUsed
            do: [chest.Interactable: true, key.Interactable: true]
          - on: chest.EventKeyOnClick
            do: [closeup.Show]
          - on: door.EventKeyOnItemUsed
            do: [level.SetState: Win]
        """;

    /// <summary>
    /// It follows the graph's order and closes the close-up before using the key on the door. The
    /// last step checks the win itself.
    /// </summary>
    public const string Walk = """
        - tap: crank
        - use: crank
          on: pump
        - tap: chest
        - tap: key
        - close: popup
        - use: key
          on: door
        - expect: won
        """;

    private readonly ScratchGame game = new("items");

    /// <summary>The room of items as rooms 901 on, as many as asked for, each its own level in the list.</summary>
    public ItemsContent(int rooms = 1)
    {
        for (var i = 0; i < rooms; i++)
        {
            // The 29 fixed digits and three hex digits make 32: i = 0 ends in 100, which gives the
            // guid written in Room, and i = 5 ends in 105.
            var guid = $"0f0e0d0c0b0a09080706050403020{0x100 + i:x3}";
            game.AddRoom(
                $"{901 + i}",
                guid,
                new Dictionary<string, string>
                {
                    ["art.svg"] = Art,
                    ["room.yaml"] = Room.Replace("0f0e0d0c0b0a09080706050403020100", guid),
                }
            );
        }
    }

    public string Folder => game.Folder;

    public void Dispose() => game.Dispose();
}
