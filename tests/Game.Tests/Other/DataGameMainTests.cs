/*
 * Checks the game's main data through a running game: the crystal balance, play time, levels,
 * settings and event sounds. Setting a property is expected to act at once and to reach the save,
 * so many tests set it and then read the key back through ProcessorSaveLoad. The sound tests
 * instead advance the game's clock and look at the audio source that took the clip. Tests that
 * care about the file itself hand their own TestFileStore to the rig before it starts.
 */
using System.Text;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Audio;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Other;

public class DataGameMainTests
{
    /// <summary>
    /// Matches by clip and by still playing, so a source that keeps the clip after it has stopped
    /// does not count. Gives null when there is none.
    /// </summary>
    private static AudioSource? Playing(GameRig game, AudioClip clip) =>
        game.World.Audio.Playing.FirstOrDefault(s => s.Clip == clip && s.IsPlaying);

    [Fact]
    public void The_balance_ignores_the_same_and_negative_values_and_a_spend_sounds_saves_and_tells_once()
    {
        var spent = AudioClip.Silent("spent", 1f);
        using var game = GameRig.Start(setup: d => d.audioOnCrystalsSpent.clip = spent);
        var told = 0;
        DataGameMain.OnTotalCrystalsAmountChanged += () => told++;
        // A known balance of 3 comes first, and the count is reset after it, so that setting 3
        // again is truly a repeat and only later changes are counted.
        game.Data.TotalCrystals = 3;
        told = 0;

        game.Data.TotalCrystals = 3;
        game.Data.TotalCrystals = -1;
        Assert.Equal(0, told);
        Assert.Null(Playing(game, spent));

        // Going from 3 down to 2 is a spend, which is what sets off the sound.
        game.Data.TotalCrystals = 2;

        Assert.Equal(1, told);
        Assert.NotNull(Playing(game, spent));
        Assert.Equal(2, ProcessorSaveLoad.Load(DataGameMain.SaveKeyTotalCrystals, 0));
    }

    [Fact]
    public void A_negative_balance_or_play_time_in_the_file_reads_as_nothing()
    {
        var files = new TestFileStore();
        // Each line of the save holds a type, a key and a value, parted by tabs. It is written
        // before the game starts because the values are read from the file at the start.
        files.Inner.Write(
            ProcessorSaveLoad.FileName,
            Encoding.UTF8.GetBytes("int\tTotalCrystals\t-5\nint\tTotalTimePlayed\t-100\n")
        );
        using var game = GameRig.Start(files: files);

        Assert.Equal(0, game.Data.TotalCrystals);
        Assert.Equal(TimeSpan.Zero, game.Data.TotalTimePlayed);
    }

    [Fact]
    public void Play_time_is_saved_in_whole_seconds()
    {
        using var game = GameRig.Start();

        game.Data.TotalTimePlayed = TimeSpan.FromSeconds(90.7);

        // The fraction is cut off, not rounded: 90.7 seconds is saved as 90.
        Assert.Equal(90, ProcessorSaveLoad.Load(DataGameMain.SaveKeyTotalTimePlayed, 0));
    }

    [Fact]
    public void With_content_unlocked_every_level_counts_as_won()
    {
        using var game = GameRig.Start(setup: d => d.unlockContent = true);

        Assert.All(game.Data.levels, l => Assert.True(l.IsResolved));
        Assert.Equal(1, game.Data.levels[1].Index);
        // Index is the level's place in the game's list, so a level built apart from that list
        // gives -1.
        Assert.Equal(-1, new DataGameMain.Level("rooms/1", "level:rooms/1").Index);
    }

    /// <summary>
    /// The fade takes the last half second. A custom length of 2 fades from 1.5 to 2; without one
    /// the length of 0 is ignored and the 3 second clip fades from 2.5 to 3.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 1.5f, 2f)]
    [InlineData(false, 0f, 2.5f, 3f)]
    public void An_event_sound_fades_out_to_its_end(bool customLength, float length, float fadeFrom, float end)
    {
        var clip = AudioClip.Silent("chime", 3f);
        using var game = GameRig.Start();
        var sound = new DataGameMain.AudioPlayData
        {
            clip = clip,
            volume = 0.8f,
            fadeOut = true,
            customLength = customLength,
            length = length,
        };

        sound.Play();
        var source = Playing(game, clip)!;
        // For the first row the three checks fall at 1.4, 1.75 and 2.05 seconds: just before the
        // fade, about its middle, and just after its end. The margins keep them clear of the exact
        // frame in which the fade starts or stops.
        game.Seconds(fadeFrom - 0.1f);
        Assert.Equal(0.8f, source.Volume);
        game.Seconds((end - fadeFrom) / 2 + 0.1f);
        Assert.InRange(source.Volume, 0.05f, 0.75f);
        game.Seconds((end - fadeFrom) / 2 + 0.05f);

        // The clip's end stops the source in the frame that the fade reaches silence.
        Assert.False(source.IsPlaying && source.Clip == clip);
        Assert.InRange(source.Volume, 0f, 0.01f);
    }

    [Fact]
    public void A_cut_sound_whose_source_moved_on_leaves_the_new_sound_playing()
    {
        var chime = AudioClip.Silent("chime", 3f);
        var knock = AudioClip.Silent("knock", 3f);
        using var game = GameRig.Start();
        new DataGameMain.AudioPlayData
        {
            clip = chime,
            customLength = true,
            length = 1f,
        }.Play();
        var source = Playing(game, chime)!;
        game.Seconds(0.2f);
        // The chime would be cut at 1 second but is stopped at 0.2, which frees its source for the
        // knock. By the last check that cut is overdue, and it must not stop the source now that
        // it plays another clip.
        source.Stop();

        var again = ProcessorSoundPool.PlaySound(knock);
        game.Seconds(1.5f);

        Assert.Same(source, again);
        Assert.True(again.IsPlaying);
    }

    [Fact]
    public void The_sound_and_wiggle_settings_apply_at_once_and_are_saved()
    {
        using var game = GameRig.Start();

        game.Data.SoundIsEnabled = false;
        game.Data.WiggleIsEnabled = true;

        Assert.Equal(0f, game.World.Audio.ListenerVolume);
        Assert.True(game.Scene.VirtualCamera.NoiseEnabled);
        // Each default is the opposite of the expected value, so a key that was never saved would
        // fail the check.
        Assert.False(ProcessorSaveLoad.Load(DataGameMain.SaveKeySoundIsEnabled, true));
        Assert.True(ProcessorSaveLoad.Load(DataGameMain.SaveKeyWiggleIsEnabled, false));
    }

    [Fact]
    public void Reloading_unchanged_settings_writes_nothing_and_once_asked_to_rate_stays_asked()
    {
        var files = new TestFileStore();
        using var game = GameRig.Start(files: files);
        // The start may write to the file itself, so only writes after this point count.
        var writes = files.Writes;

        game.Data.HandleLocalDataUpdated();
        Assert.Equal(writes, files.Writes);

        // Even an assignment of false leaves the flag true, both in memory and in the save.
        game.Data.RateAppWasRequested = false;
        Assert.True(game.Data.RateAppWasRequested);
        Assert.True(ProcessorSaveLoad.Load(DataGameMain.SaveKeyRateAppWasRequested, false));
    }
}
