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

        // The game's thread is busy for 0.6 s, as it is while a room loads, and hands over nothing new.
        Thread.Sleep(600);

        var mixed = speaker.Mixed - before;
        Assert.True(mixed > 0.4 * Rate, $"only {mixed / (double)Rate:0.00} s was mixed while the frame took 0.6 s");
        Assert.InRange(speaker.Loudest, 0.45f, 0.55f);
    }
}
