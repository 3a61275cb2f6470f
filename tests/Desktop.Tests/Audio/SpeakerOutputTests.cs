using Lumetra.Desktop.Audio;
using Lumetra.Engine;
using Lumetra.Engine.Audio;
using SDL;

namespace Lumetra.Desktop.Tests.Audio;

public class SpeakerOutputTests
{
    private const int Rate = AudioClip.DefaultRate;

    [Fact]
    public void Music_plays_on_while_the_game_is_held_up_by_a_long_frame()
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        using var world = new World();
        var music = world.CreateObject("music").AddComponent<AudioSource>();
        music.Clip = new AudioClip(
            "hum",
            [.. Enumerable.Range(0, Rate).Select(i => 0.5f * MathF.Sin(i * 0.05f))],
            Rate
        );
        music.Loop = true;
        music.Play();
        using var speaker = SpeakerOutput.Open();
        Assert.False(speaker.Silent, speaker.Description);
        world.Step(1 / 60f);
        speaker.Publish(world.Audio.Playing);
        var before = speaker.Mixed;

        // The game's thread is held up, as it is while a room loads, and hands over nothing new: the speaker goes on
        // mixing by itself. A busy machine may pull late, so the wait is for the sound, not for a fixed time.
        var held = System.Diagnostics.Stopwatch.StartNew();
        while (speaker.Mixed - before < 0.4 * Rate && held.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(50);

        var mixed = speaker.Mixed - before;
        Assert.True(mixed >= 0.4 * Rate, $"only {mixed / (double)Rate:0.00} s was mixed while the game was held up");
        Assert.InRange(speaker.Loudest, 0.45f, 0.55f);
    }
}
