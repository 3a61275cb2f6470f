/*
 * Turns a command line into a call of one verb and hands back that verb's exit code. Run answers
 * help first, then parses the options and finds the content folder, and only then picks the verb
 * by the first argument, so each verb starts with both ready. Verbs call back into Rooms to read a
 * room selection and Summary to close their report. In this class 0 means success, 1 that
 * something failed, and 2 that the command could not be started as given.
 */
using Lumetra.Desktop.Composition;
using Lumetra.Workshop.Verbs;

namespace Lumetra.Workshop;

/// <summary>The tools for the people who make the game: check, play, shot, open, sounds and bench.</summary>
public static class Workshop
{
    /// <summary>
    /// Nothing ties this text to the switch in Run: a new verb needs an arm there and a line here.
    /// </summary>
    private const string Usage = """
        usage: Workshop VERB [--content DIR]
          check                                   load all content and report every mistake
          play ROOMS [--by walkthrough|hints|monkey] [--seed N] [--runs N] [--fps N]
                                                  a robot plays each room by pointer
          play campaign [--seed N] [--shots DIR]  from an empty save through the menus and every room to the end
          play menus --by monkey [--seed N] [--runs N]
                                                  random presses on the menus, then the next room won
          shot ROOMS|screens --out DIR            pictures of each room, or of every screen
          open ROOM                               the real window, in that room, on a scratch save
          sounds [NAMES] [--out DIR]              every sound (or those whose names begin so) measured, and pictured
          bench [--json] [--runs N]               each speed and memory figure beside its floor, in the real window
        ROOMS is all, a number such as 43, or a range such as 1-10.
        """;

    public static int Run(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            Console.WriteLine(Usage);
            // Help that was asked for is a success; an empty command line gets the same text but
            // counts as misuse.
            return args.Length == 0 ? 2 : 0;
        }
        Arguments options;
        try
        {
            // The verb is skipped, so the first of options.Words is the word after it. The set
            // names json, the one option that the usage shows without a value.
            options = new Arguments(args.Skip(1), new HashSet<string> { "json" });
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        var content = ContentLocator.Find(options.Get("content"), workingFolderFirst: true);
        if (content == null)
        {
            Console.Error.WriteLine("no content folder (a folder named content holding game.yaml); give --content DIR");
            return 2;
        }
        return args[0] switch
        {
            "check" => CheckVerb.Run(content, options),
            "play" => PlayVerb.Run(content, options),
            "shot" => ShotVerb.Run(content, options),
            "open" => OpenVerb.Run(content, options),
            "sounds" => SoundsVerb.Run(content, options),
            "bench" => Verbs.Bench.BenchVerb.Run(content, options),
            _ => UnknownVerb(args[0]),
        };
    }

    /// <summary>
    /// Returns the code as well as printing, so that it can stand as an arm of the switch in Run.
    /// </summary>
    private static int UnknownVerb(string verb)
    {
        Console.Error.WriteLine($"no verb \"{verb}\"");
        Console.Error.WriteLine(Usage);
        return 2;
    }

    /// <summary>The closing line of a verb that checks things, and its exit code.</summary>
    public static int Summary(int passed, int failed)
    {
        Console.WriteLine($"{passed} passed, {failed} failed");
        // One failure is enough: 9 passed and 1 failed gives 1, while 0 and 0 gives 0.
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The rooms that a ROOMS word selects, or null with the problem printed.</summary>
    public static IReadOnlyList<int>? Rooms(string content, Arguments options, int word = 0)
    {
        // The index counts from zero, so word 0 needs at least one word. The reason is printed
        // here, and a caller that gets null need only return its own code, as ShotVerb does with
        // 2.
        if (options.Words.Count <= word)
        {
            Console.Error.WriteLine("which rooms? all, a number or a range");
            return null;
        }
        // The selection is read against the rooms that exist in the content; the result is used
        // only when error is null.
        var rooms = RoomSelection.Parse(options.Words[word], RoomSelection.Existing(content), out var error);
        if (error != null)
        {
            Console.Error.WriteLine(error);
            return null;
        }
        return rooms;
    }
}
