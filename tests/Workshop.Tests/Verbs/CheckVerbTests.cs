/*
 * Builds a content folder of one room from a YAML string and a button shape, runs
 * CheckVerb.CheckRoom on it and looks at the error lines. ScratchContent writes the folder in its
 * constructor, Check loads it and returns the errors, and Dispose deletes it. CheckVerbTests keeps
 * one valid room in Room; the failing cases replace or drop text in it, or pass another shape, and
 * look for the message that the change must bring. They search for exact text of Room, so an edit
 * to that string has to be carried into them.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Rooms;
using Lumetra.Desktop.Composition;
using Lumetra.Engine.Content;
using Lumetra.Workshop.Verbs;

namespace Lumetra.Workshop.Tests.Verbs;

/// <summary>A content folder of one small room, written to a scratch folder, with its sounds taken from the game's.</summary>
public sealed class ScratchContent : IDisposable
{
    /// <summary>
    /// The shape is drawn twice, in door-shut and in door-open, so a test that passes another one
    /// changes both states of the door. The default is 200 wide, well over the 88 that the tap
    /// target test is about.
    /// </summary>
    public ScratchContent(string roomYaml, string button = """<rect x="860" y="700" width="200" height="400"/>""")
    {
        Folder = Directory.CreateTempSubdirectory("lumetra-check-").FullName;
        // Sounds and texts are copied from the real content, so these tests need a folder that
        // ContentLocator can find; with none, Path.Combine throws on the null.
        var real = ContentLocator.Find(workingFolderFirst: true)!;
        CopyFolder(Path.Combine(real, "sounds"), Path.Combine(Folder, "sounds"));
        CopyFolder(Path.Combine(real, "text"), Path.Combine(Folder, "text"));
        File.WriteAllText(
            Path.Combine(Folder, "game.yaml"),
            "DataGameMain:\n  levels:\n    - { path: rooms/001, guid: 0123456789abcdef0123456789abcdef }\n"
        );
        var room = Directory.CreateDirectory(Path.Combine(Folder, "rooms", "001")).FullName;
        File.WriteAllText(Path.Combine(room, "room.yaml"), roomYaml);
        File.WriteAllText(Path.Combine(room, "walkthrough.yaml"), "- tap: door\n");
        File.WriteAllText(
            Path.Combine(room, "art.svg"),
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
              <rect width="1920" height="1920" fill="#345"/>
              <g id="door"><g id="door-shut" fill="#a64">{button}</g><g id="door-open" fill="#222">{button}</g></g>
            </svg>
            """
        );
    }

    public string Folder { get; }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // The path relative to the source keeps subfolders as they were. File.Copy refuses to
            // overwrite, which suits a target folder that was just created.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public ContentErrors Check()
    {
        var content = GameBoot.OpenContent(Folder);
        GameShutdown.ClearStatics();
        // Errors from loading the game data go into a list that is dropped, so the caller sees
        // what CheckRoom returns and nothing else.
        var data = GameData.Load(content, new ContentErrors());
        return CheckVerb.CheckRoom(content, "rooms/001", data);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

public class CheckVerbTests
{
    private const string Room = """
        MonoLevelController:
          guid: 0123456789abcdef0123456789abcdef
          hints:
            - { guid: 00000000000000000000000000000001, hint: { type: Click, objectToClick: door } }
        objects:
          door: { button: [door-shut, door-open] }
        graph:
          - on: start
            do: [door.Interactable: true]
          - on: door.EventKeyOnClick
            do: [level.SetState: Win]
        """;

    [Fact]
    public void A_room_that_keeps_the_rules_passes()
    {
        using var scratch = new ScratchContent(Room);
        var errors = scratch.Check();
        Assert.True(errors.IsEmpty, errors.ToString());
    }

    [Fact]
    public void A_misspelt_name_fails_with_its_line()
    {
        using var scratch = new ScratchContent(Room.Replace("on: door.EventKeyOnClick", "on: dor.EventKeyOnClick"));
        Assert.Contains(
            scratch.Check().Lines,
            l =>
                l.StartsWith("content/rooms/001/room.yaml:10:", StringComparison.Ordinal)
                && l.Contains("did you mean \"door\"")
        );
    }

    [Fact]
    public void A_room_without_hints_fails()
    {
        // The filter drops two lines, the hints key and its single entry, since both contain
        // "hint"; the other nine lines of the room stay.
        var bare = string.Join('\n', Room.Split('\n').Where(l => !l.Contains("hint", StringComparison.Ordinal)));
        using var scratch = new ScratchContent(bare);
        Assert.Contains(scratch.Check().Lines, l => l.Contains("the room has no hints"));
    }

    [Fact]
    public void A_drag_hint_that_no_board_can_resolve_fails()
    {
        // Replace leaves the text alone when it finds nothing, so if the hint in Room is reworded
        // this room stays valid and the assertion fails.
        var drag = Room.Replace(
            "hint: { type: Click, objectToClick: door }",
            "hint: { type: Drag, objectToDrag: door, dragToDest: door }",
            StringComparison.Ordinal
        );
        using var scratch = new ScratchContent(drag);
        Assert.Contains(scratch.Check().Lines, l => l.Contains("can never be resolved"));
    }

    [Fact]
    public void A_fill_that_the_drawing_names_and_nothing_defines_fails_at_its_line()
    {
        using var scratch = new ScratchContent(
            Room,
            button: """<rect x="860" y="700" width="200" height="400" fill="url(#tarred-oak)"/>"""
        );
        var lines = scratch.Check().Lines.ToList();
        Assert.Contains(
            lines,
            l =>
                l.StartsWith("content/rooms/001/art.svg:3:", StringComparison.Ordinal)
                && l.Contains("\"#tarred-oak\" is named here but defined nowhere")
        );
    }

    [Fact]
    public void A_tap_target_narrower_than_88_design_pixels_fails()
    {
        // Only the width is too small: 60 is under 88, while the height of 400 is ample.
        using var scratch = new ScratchContent(Room, button: """<rect x="900" y="700" width="60" height="400"/>""");
        Assert.Contains(scratch.Check().Lines, l => l.Contains("\"door\" is 60 × 400 design pixels"));
    }

    [Fact]
    public void A_solve_hint_aimed_at_a_puzzle_that_can_neither_replay_nor_show_its_solution_fails()
    {
        // Both replacements are needed: the first aims a Solve hint at the door, the second gives
        // the door the puzzle component that the message names.
        var solve = Room.Replace(
                "hint: { type: Click, objectToClick: door }",
                "hint: { type: Solve, obstacle: door }",
                StringComparison.Ordinal
            )
            .Replace(
                "door: { button: [door-shut, door-open] }",
                "door: { button: [door-shut, door-open], ActorObstacleLevel005: {} }",
                StringComparison.Ordinal
            );
        using var scratch = new ScratchContent(solve);
        Assert.Contains(
            scratch.Check().Lines,
            l => l.Contains("ActorObstacleLevel005, which can neither replay nor show its solution")
        );
    }
}
