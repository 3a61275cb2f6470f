using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Verbs;

/// <summary>`play menus --by monkey`: the menu monkey on one seed a run, each run a line, and the closing count.</summary>
public static class MenusVerb
{
    /// <summary>Presses a monkey makes in a run.</summary>
    public const int Actions = 300;

    public static int Run(string content, Arguments options)
    {
        if ((options.Get("by") ?? "monkey") != "monkey")
        {
            Console.Error.WriteLine("play menus: the menus are played --by monkey");
            return 2;
        }
        var seed = options.GetInt("seed", 1);
        var runs = Math.Max(1, options.GetInt("runs", 1));
        var failed = 0;
        for (var run = 0; run < runs; run++)
        {
            var problem = MenuMonkey.Run(content, seed + run, Actions, out var screens);
            failed += problem == null ? 0 : 1;
            var where = string.Join(", ", screens.OrderByDescending(s => s.Value).Select(s => $"{s.Key} {s.Value}"));
            Console.WriteLine(
                problem == null
                    ? $"menus seed {seed + run}: the next room won after the monkey's presses on: {where}"
                    : $"menus seed {seed + run}: FAILED {problem}"
            );
        }
        return Workshop.Summary(runs - failed, failed);
    }
}
