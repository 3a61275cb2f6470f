namespace Lumetra.Workshop.Tests.Robot;

/// <summary>
/// A content folder of its own for one small room with a board in a close-up: a bead on a wire of three way points,
/// won when the bead rests on the last; the game's sounds, interface and words, and room 903.
/// </summary>
public sealed class BoardContent : IDisposable
{
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <rect width="1920" height="1920" fill="#86584a"/>
          <g id="case"><rect x="860" y="800" width="200" height="200" fill="#d9a441"/></g>
          <g id="closeup">
            <rect x="500" y="2200" width="920" height="1220" fill="#1b1830"/>
            <g id="wire">
              <rect x="600" y="2800" width="720" height="20" fill="#b98a42"/>
              <circle id="wp-a" cx="660" cy="2810" r="12" fill="#fff"/>
              <circle id="wp-b" cx="960" cy="2810" r="12" fill="#fff"/>
              <circle id="wp-c" cx="1260" cy="2810" r="12" fill="#fff"/>
              <g id="bead"><circle cx="660" cy="2810" r="60" fill="#c8584c"/></g>
            </g>
          </g>
        </svg>
        """;

    private const string Room = """
        MonoLevelController:
          guid: bc76f792b8b948b6b2797bcbdda5e9ab
          hints:
            - { guid: 3bf68cde77cf448cbed0bba770d1c6ba, hint: { type: Click, objectToClick: case } }
            - guid: c490e66f51c44440bc8fc1c9f310cf79
              hint: { type: Drag, objectToDrag: bead, dragToDest: wp-c, dragPathCtrl: wire }
        objects:
          case: { tap: true }
          closeup: { popup: true }
          wire: { board: { points: [wp-a, wp-b, wp-c], links: [[wp-a, wp-b, wp-c]], pieces: { bead: wp-a } } }
          bead: { collider: outline, MonoInteractable: {} }
        graph:
          - on: start
            do: [case.Interactable: true, bead.Interactable: true]
          - on: case.EventKeyOnClick
            do: [closeup.Show]
          - on: wp-c.WayPointWasAchieved
            do: [level.SetState: Win]
        """;

    // The same bead and wire, drawn in the room itself at its right, where the view must glide to see them.
    private const string ArtInRoom = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <rect width="1920" height="1920" fill="#86584a"/>
          <g id="case"><rect x="260" y="800" width="200" height="200" fill="#d9a441"/></g>
          <g id="wire">
            <rect x="1300" y="900" width="420" height="20" fill="#b98a42"/>
            <circle id="wp-a" cx="1360" cy="910" r="12" fill="#fff"/>
            <circle id="wp-b" cx="1510" cy="910" r="12" fill="#fff"/>
            <circle id="wp-c" cx="1660" cy="910" r="12" fill="#fff"/>
            <g id="bead"><circle cx="1360" cy="910" r="60" fill="#c8584c"/></g>
          </g>
          <g id="closeup"><rect x="500" y="2200" width="920" height="1220" fill="#1b1830"/></g>
        </svg>
        """;

    private readonly ScratchGame game = new("board");

    public BoardContent()
        : this(Art) { }

    /// <summary>The board drawn in the room rather than in a close-up, at the room's right.</summary>
    public static BoardContent InRoom() => new(ArtInRoom);

    private BoardContent(string art) =>
        game.AddRoom(
            "903",
            "bc76f792b8b948b6b2797bcbdda5e9ab",
            new Dictionary<string, string> { ["art.svg"] = art, ["room.yaml"] = Room }
        );

    public string Folder => game.Folder;

    public void Dispose() => game.Dispose();
}
