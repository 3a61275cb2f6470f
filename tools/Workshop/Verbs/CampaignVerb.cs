/*
 * Hands the whole game to Campaign.Play, with Tell to print a line for a stage's outcome, then
 * turns the returned outcomes into the closing count and the exit code.
 */
using System.Diagnostics;
using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Verbs;

/// <summary>`play campaign`: a stranger's whole game by pointer, a line for each stage, and the closing count.</summary>
public static class CampaignVerb
{
    public static int Run(string content, Arguments options)
    {
        var seed = options.GetInt("seed", 1);
        // Started before the campaign, so the real seconds printed beside the played ones cover
        // the whole call.
        var clock = Stopwatch.StartNew();
        var outcomes = Campaign.Play(content, seed, out var played, Tell, options.Get("shots"));
        var failed = outcomes.Count(o => !o.Passed);
        Console.WriteLine($"campaign seed {seed}: {played:0} s of play in {clock.Elapsed.TotalSeconds:0.0} s");
        return Workshop.Summary(outcomes.Count - failed, failed);
    }

    private static void Tell(Campaign.Outcome outcome) =>
        Console.WriteLine(
            outcome.Passed ? $"{outcome.Stage}: passed: {outcome.Text}" : $"{outcome.Stage}: FAILED {outcome.Text}"
        );
}
