using Lumetra.Media.Sound;

namespace Lumetra.Media.Tests.Sound;

public class LevelTests
{
    private static readonly string[] Materials = ["wood", "brass", "stone", "glass", "water", "paper"];
    private static readonly string[] Actions = ["tap", "slide", "locked", "success", "failure"];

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
    ];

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

    [Fact]
    public void The_game_finds_a_sound_for_every_material_every_screen_and_every_place()
    {
        var wanted = Materials
            .SelectMany(m => Actions.Select(a => $"{m}.{a}"))
            .Concat(Interface.Select(i => $"ui.{i}"))
            .Concat(Places.Select(p => $"music.{p}"));
        var library = SoundLibrary.Load(ShippedSounds.Folder);

        Assert.Equal([], wanted.Where(name => !library.Contains(name)).ToArray());
    }

    [Fact]
    public void No_sound_reaches_full_scale_and_none_is_silent()
    {
        var library = ShippedSounds.Library;
        var peaks = library.Names.Select(n => (Name: n, Peak: library.Find(n).Samples.Max(Math.Abs))).ToList();

        Assert.All(peaks, s => Assert.InRange(s.Peak, 0.05f, 0.99f));
    }

    [Fact]
    public void Every_loop_plays_at_the_same_calm_loudness_at_volume_one()
    {
        var library = ShippedSounds.Library;
        foreach (var name in library.Names.Where(n => n.StartsWith("music.")))
        {
            var samples = library.Find(name).Samples;
            var rms = Math.Sqrt(samples.Average(x => (double)x * x));
            Assert.True(rms is > 0.04 and < 0.06, $"{name} plays at {rms:0.000} RMS");
        }
    }

    [Fact]
    public void A_sound_comes_out_the_same_in_every_run_and_is_rendered_only_once()
    {
        var first = SoundLibrary.Load(ShippedSounds.Folder);
        var second = SoundLibrary.Load(ShippedSounds.Folder);

        Assert.Equal(first.Find("wood.locked").Samples, second.Find("wood.locked").Samples);
        Assert.Same(first.Find("paper.slide"), first.Find("paper.slide"));
    }

    [Fact]
    public void Asking_for_a_sound_that_is_not_there_names_the_nearest_one()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => ShippedSounds.Library.Find("wood.tapp"));

        Assert.Contains("did you mean \"wood.tap\"", error.Message);
    }
}
