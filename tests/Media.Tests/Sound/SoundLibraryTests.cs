/*
 * Checks when SoundLibrary renders its sounds and in which order. Find may return a loop whose
 * samples are still missing, Make returns that same clip filled, and Warm starts rendering ahead
 * of need. The order tests use the small library from Small and record the Rendered event through
 * MadeInOrder.
 */
using System.Collections.Concurrent;
using Lumetra.Media.Sound;

namespace Lumetra.Media.Tests.Sound;

public class SoundLibraryTests
{
    /// <summary>Three short loops of 30 s and one effect, quick to render.</summary>
    private static SoundLibrary Small()
    {
        // Eight bars at tempo 60 last 32 s, just over the 30 s that a music loop needs to load.
        static (string, string) Loop(string name, string note) =>
            (
                $"music/{name}.yaml",
                $"tempo: 60\nbars: 8\nroom: 0\nvoices:\n  - {{ instrument: pluck, step: 4, pattern: {note} }}\n"
            );
        return SoundLibrary.Load(
            ShippedSounds.Scratch(
                Loop("a", "C4"),
                Loop("b", "E4"),
                Loop("c", "G4"),
                ("ui.yaml", "button:\n  notes:\n    - { instrument: mallet, pitch: E5, length: 0.3 }\n")
            )
        );
    }

    /// <summary>Warms the library, or asks it for a sound, and gives the order in which the sounds were made.</summary>
    private static List<string> MadeInOrder(SoundLibrary library, Action start, int count)
    {
        var made = new ConcurrentQueue<string>();
        // The count must cover all the sounds the library will make, because a signal after the
        // count has reached zero throws.
        using var all = new CountdownEvent(count);
        // Subscribed before start runs, or a sound made early would be missed and the wait would
        // time out.
        library.Rendered += name =>
        {
            // The name is queued before the signal, so the list is complete once the wait ends.
            made.Enqueue(name);
            all.Signal();
        };
        start();
        Assert.True(all.Wait(TimeSpan.FromSeconds(60)), $"only {made.Count} of {count} sounds were made");
        return [.. made];
    }

    [Fact]
    public void A_loop_is_given_at_once_at_its_full_length_and_plays_silent_until_it_is_made()
    {
        var library = SoundLibrary.Load(ShippedSounds.Folder);

        var menu = library.Find("music.menu");

        Assert.False(menu.IsReady);
        Assert.Empty(menu.Samples);
        Assert.InRange(menu.Length, 30, 60);
        var made = library.Make("music.menu");
        Assert.Same(menu, made);
        // The length promised before rendering must match the samples made.
        Assert.Equal((int)Math.Round(menu.Length * menu.SampleRate), menu.Samples.Length);
        Assert.True(menu.IsReady);
    }

    [Fact]
    public void Warming_makes_the_loops_first_needed_first_then_the_effects_then_the_other_loops()
    {
        var library = Small();

        var order = MadeInOrder(library, () => library.Warm(["music.c", "music.a"]), 4);

        // The warmed loops keep the order they were given in, c before a, and the unnamed loop b
        // comes after the effect.
        Assert.Equal(["music.c", "music.a", "ui.button", "music.b"], order);
        Assert.All(library.Names, name => Assert.True(library.Find(name).IsReady, name));
    }

    [Fact]
    public void A_loop_that_the_game_asks_for_goes_ahead_of_those_warmed_only_in_case()
    {
        var library = Small();

        var order = MadeInOrder(
            library,
            () =>
            {
                library.Warm(["music.a"]);
                library.Find("music.c");
            },
            4
        );

        // Only c against b is checked, since a may already be under way when c is asked for.
        Assert.True(order.IndexOf("music.c") < order.IndexOf("music.b"), string.Join(", ", order));
    }
}
