/*
 * Reads the game's data first, then checks it, the texts and each room folder as separate units
 * that either pass or fail. Check prints the mistakes and keeps the count, while CheckRoom builds
 * one room and only gathers its mistakes, so it can be called for a single room too. Both clear
 * the game's statics before they load or build, so the checks must run one after another.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Rooms;
using Lumetra.Desktop.Composition;
using Lumetra.Engine;
using Lumetra.Engine.Content;

namespace Lumetra.Workshop.Verbs;

/// <summary>Loads all content and reports every mistake, each with its file, line and column.</summary>
public static class CheckVerb
{
    public static int Run(string contentFolder, Arguments options)
    {
        try
        {
            return Check(contentFolder);
        }
        catch (ContentUnreadableException e)
        {
            // Without these files nothing else can be read; what is damaged is the whole report.
            foreach (var line in e.Faults)
                Console.WriteLine(line);
            // Unreadable content counts as one failure, however many faults were printed.
            return Workshop.Summary(0, 1);
        }
    }

    private static int Check(string contentFolder)
    {
        var content = GameBoot.OpenContent(contentFolder);
        var passed = 0;
        var failed = 0;
        // One call is one unit of the summary: a room with five mistakes prints five lines but
        // adds one to failed.
        void Count(ContentErrors errors)
        {
            foreach (var line in errors.Lines)
                Console.WriteLine(line);
            if (errors.IsEmpty)
                passed++;
            else
                failed++;
        }

        var gameErrors = new ContentErrors();
        GameShutdown.ClearStatics();
        var data = GameData.Load(content, gameErrors);
        // Kept as a set of paths to find, further down, the rooms that have a folder but no entry
        // in the level list.
        var listed = data.levels.Select(l => l.path).ToHashSet();
        var identities = new RoomRules.Identities();
        foreach (var level in data.levels)
            identities.Add(
                level.guid,
                $"the level {level.path}",
                new SourceMark("content/" + GameData.Path, 1, 1),
                gameErrors
            );
        // Counted only now, since the loop above still adds to the same list and Count prints what
        // it holds at that moment.
        Count(gameErrors);
        Count(TextCheck.Run(contentFolder));
        foreach (var room in RoomSelection.Existing(contentFolder).Order())
        {
            var path = $"rooms/{room:D3}";
            var errors = CheckRoom(content, path, data);
            if (!listed.Contains(path))
                errors.Add(new SourceMark("content/" + GameData.Path, 1, 1), $"{path} is not in the level list");
            Count(errors);
        }
        content.Art.Dispose();
        return Workshop.Summary(passed, failed);
    }

    /// <summary>Builds the room in a scratch world and reads its walkthroughs against its objects.</summary>
    public static ContentErrors CheckRoom(DiskContent content, string path, DataGameMain data)
    {
        var errors = new ContentErrors();
        // Rooms name the story's dialogs and notes: the story loaded with game.yaml outlives the statics' clearing.
        var story = StoryLibrary.Default ?? StoryData.Load(content, new ContentErrors());
        // The story has to be fetched before this call and plugged in again after it, or the room
        // would be built without one. If it had to be loaded here, its own mistakes go to a list
        // that is dropped, so they are not blamed on the room.
        GameShutdown.ClearStatics();
        StoryLibrary.Plug(story);
        using var world = new World();
        var root = new RoomBuilder(world, content).Build(path, world.CreateObject("holder").Transform, errors);
        // The checks below need the built objects, so a room that gave none returns with what the
        // builder reported.
        if (root == null)
            return errors;
        var ids = new List<string>();
        Collect(root.Transform, ids);
        var guid = root.GetComponent<MonoLevelController>()?.guid.id;
        // Null for a room missing from the list; the guid comparison is then skipped, and Check
        // reports the missing entry itself.
        var level = data.levels.FirstOrDefault(l => l.path == path);
        var yaml = new SourceMark($"content/{path}/room.yaml", 1, 1);
        ArtReferences.Check(content, path, errors);
        RoomRules.TapTargets(root, path, errors);
        RoomRules.Hints(root, path, errors);
        if (guid is null or "")
            errors.Add(yaml, "the room has no MonoLevelController with a guid");
        else if (level != null && level.guid != guid)
            errors.Add(yaml, $"the room's guid {guid} differs from the level list's {level.guid}");
        foreach (
            var (file, required) in (ReadOnlySpan<(string, bool)>)[("walkthrough.yaml", true), ("losing.yaml", false)]
        )
        {
            var text = content.ReadText($"{path}/{file}");
            // A room must have a walkthrough, but may go without a losing run. The mark for a
            // missing file is 0, 0, as there is no text to point into.
            if (text == null)
            {
                if (required)
                    errors.Add(new SourceMark($"content/{path}/{file}", 0, 0), "no such file");
                continue;
            }
            Walkthrough.Parse($"content/{path}/{file}", text, errors, ids);
        }
        return errors;
    }

    private static void Collect(Lumetra.Engine.Scene.Transform t, List<string> into)
    {
        // The root's own name goes in first, then each child's with all below it; repeated names
        // stay in the list.
        into.Add(t.Name);
        foreach (var c in t.Children)
            Collect(c, into);
    }
}
