/*
 * Holds the shipped sounds to fixed loudness ranges and checks what SoundLibrary promises about
 * names, repeat runs and caching. The theories take one case per sound from ShippedSounds, fetch
 * its rendered samples and measure them with SoundMeasure. The ranges depend on one another: music
 * sits near an RMS of 0.05, drags and effects are placed against that, and the peaks of effect and
 * music together must stay within SourceMixer.Knee. Changing one range therefore means looking at
 * the others.
 */
using Lumetra.Media.Sound;
using Lumetra.Media.Sound.Analysis;

namespace Lumetra.Media.Tests.Sound;

public class LevelTests
{
    private const int Rate = Engine.Audio.AudioClip.DefaultRate;

    /// <summary>Loudest of an effect: under it by half a scale, so that one effect over the music is never limited.</summary>
    private const float MostEffectPeak = 0.5f;

    /// <summary>
    /// Highest peak allowed for a music loop. With the 0.5 of an effect it caps the pair at 0.8;
    /// the limiter test adds up the peaks really measured.
    /// </summary>
    private const float MostMusicPeak = 0.3f;

    /// <summary>
    /// Joined with the actions as "material.action", which gives 6 * 6 = 36 names such as
    /// "wood.tap".
    /// </summary>
    private static readonly string[] Materials = ["wood", "brass", "stone", "glass", "water", "paper"];
    private static readonly string[] Actions = ["tap", "slide", "locked", "success", "failure", "drag"];

    private static readonly string[] Interface =
    [
        "button",
        "panel-in",
        "panel-out",
        "popup-in",
        "popup-out",
        "item-pickup",
        "item-use",
        "hint",
        "crystals-gained",
        "crystals-spent",
        "level-complete",
        "level-failed",
        "page-turn",
        "page-back",
    ];

    /// <summary>
    /// LoopJoinTests expects exactly ten music loops, so a place added here along with its recipe
    /// changes that count too.
    /// </summary>
    private static readonly string[] Places =
    [
        "house",
        "harbour",
        "ruins",
        "tower",
        "gardens",
        "fair",
        "pass",
        "lighthouse",
        "menu",
        "comics",
    ];

    /// <summary>
    /// Cases come from the library's own names and not from the lists above, so a sound added to
    /// the folder is measured without a change here.
    /// </summary>
    public static TheoryData<string> Effects() => ShippedSounds.Named(ShippedSounds.IsEffect);

    public static TheoryData<string> Drags() => ShippedSounds.Named(ShippedSounds.IsDrag);

    public static TheoryData<string> Music() => ShippedSounds.Named(ShippedSounds.IsMusic);

    [Fact]
    public void The_game_finds_a_sound_for_every_material_every_screen_and_every_place_and_only_drags_and_music_loop()
    {
        var wanted = Materials
            .SelectMany(m => Actions.Select(a => $"{m}.{a}"))
            .Concat(Interface.Select(i => $"ui.{i}"))
            .Concat(Places.Select(p => $"music.{p}"))
            .ToList();
        var library = SoundLibrary.Load(ShippedSounds.Folder);

        // Comparing with an empty list makes a failure show the missing names.
        Assert.Equal([], wanted.Where(name => !library.Contains(name)).ToArray());
        var loops = library.Names.Where(library.Loops).ToList();
        // The loops must match exactly, so an extra loop fails here, while an extra effect passes.
        // Both sides are sorted because the order of names does not matter.
        Assert.Equal(wanted.Where(n => n.EndsWith(".drag") || n.StartsWith("music.")).Order(), loops.Order());
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_peaks_under_half_scale_and_is_heard_over_the_music_without_shouting(string name)
    {
        var samples = ShippedSounds.Samples(name);

        Assert.InRange(SoundMeasure.Peak(samples), 0.1f, MostEffectPeak);
        // Against the music's 0.05: its loudest tenth of a second, as the ear weighs a knock, and its loudest
        // 400 ms, as it weighs a chime that rings on.
        Assert.InRange(SoundMeasure.Loudest(samples, Rate, 0.1), 0.06, 0.2);
        Assert.InRange(SoundMeasure.Loudest(samples, Rate, 0.4), 0.03, 0.17);
    }

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_loop_is_even_and_sits_between_the_music_and_the_effects(string name)
    {
        var samples = ShippedSounds.Samples(name);
        var rms = SoundMeasure.Rms(samples);

        Assert.InRange(SoundMeasure.Peak(samples), 0.1f, 0.35f);
        Assert.InRange(rms, 0.03, 0.08);
        // Held for as long as a thing moves, it must not throb: every quarter second is near the whole.
        var windows = SoundMeasure.Windows(samples, Rate, 0.25, loop: true);
        Assert.All(windows, w => Assert.InRange(w / rms, 0.6, 1.6));
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void A_music_loop_plays_at_the_one_calm_loudness_with_no_loud_passage_and_no_hole(string name)
    {
        var samples = ShippedSounds.Samples(name);
        var rms = SoundMeasure.Rms(samples);

        Assert.InRange(rms, 0.045, 0.055);
        Assert.InRange(SoundMeasure.Peak(samples), 0.05f, MostMusicPeak);
        // The windows also run across the seam. At an RMS of 0.05 the ratios let a window lie
        // between 0.025 and 0.08.
        var windows = SoundMeasure.Windows(samples, Rate, 3, loop: true);
        Assert.All(windows, w => Assert.InRange(w / rms, 0.5, 1.6));
    }

    [Fact]
    public void The_loudest_effect_over_the_loudest_music_is_not_touched_by_the_limiter()
    {
        var library = ShippedSounds.Library;
        // Adding the two highest peaks takes the worst case, in which both fall on the same
        // sample. Drag loops enter neither maximum.
        var effects = library.Names.Where(n => !library.Loops(n)).Max(n => SoundMeasure.Peak(ShippedSounds.Samples(n)));
        var music = library
            .Names.Where(n => n.StartsWith("music."))
            .Max(n => SoundMeasure.Peak(ShippedSounds.Samples(n)));

        Assert.True(effects + music <= SourceMixer.Knee, $"{effects} over {music} reaches the limiter");
    }

    [Fact]
    public void A_sound_comes_out_the_same_in_every_run_and_is_rendered_only_once()
    {
        var first = SoundLibrary.Load(ShippedSounds.Folder);
        var second = SoundLibrary.Load(ShippedSounds.Folder);
        second.Warm(["wood.drag"]);

        // Effects are compared through Find, but the loop through Make: Find may give a loop
        // before its samples exist, and two empty arrays would count as equal.
        Assert.Equal(first.Find("wood.locked").Samples, second.Find("wood.locked").Samples);
        Assert.Equal(first.Make("wood.drag").Samples, second.Make("wood.drag").Samples);
        Assert.Same(first.Find("paper.slide"), first.Find("paper.slide"));
        Assert.Same(first.Find("music.menu"), first.Make("music.menu"));
    }

    [Fact]
    public void Asking_for_a_sound_that_is_not_there_names_the_nearest_one()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => ShippedSounds.Library.Find("wood.tapp"));

        Assert.Contains("did you mean \"wood.tap\"", error.Message);
    }
}
