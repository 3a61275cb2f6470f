/*
 * Follows background music through ProcessorGameSession as the game moves from menu to room, as
 * tracks are set directly and as the music switch changes. Tracks are silent clips, so the tests
 * judge fades by the volume of the AudioSource that plays each clip. Time is stepped part of the
 * way into a fade to catch it in progress, then past its end to read the settled volume.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Audio;

namespace KavrinGames.Lumetra2.Tests.Managers;

public class ProcessorGameSessionMusicTests
{
    /// <summary>
    /// The clip lasts 60 seconds, longer than any test here runs, so a track does not end by itself
    /// during a check.
    /// </summary>
    private static AudioSimpleData Track(string name, float volume = 1f) =>
        new()
        {
            name = name,
            clip = AudioClip.Silent(name, 60f),
            Volume = volume,
        };

    private static GameRig MenuAndRoomMusic(AudioSimpleData menu, AudioSimpleData room)
    {
        var game = GameRig.Start(setup: d => d.audioBGMOnMainMenu = menu);
        // The room's track is set while the room is being furnished, so this must be in place
        // before a level is entered.
        game.Rooms.furnish = r => r.GetComponent<MonoLevelController>()!.audioBGM = room;
        return game;
    }

    /// <summary>
    /// Finds a source by its clip and only while it plays. A track faded to 0 is still found, so a
    /// volume of 0 and a null result mean different things.
    /// </summary>
    private static AudioSource? Playing(GameRig game, AudioSimpleData track) =>
        game.World.Audio.Playing.FirstOrDefault(s => s.Clip == track.clip && s.IsPlaying);

    [Fact]
    public void The_menu_music_cross_fades_into_the_room_music_and_follows_the_music_switch()
    {
        var menu = Track("menu");
        var gardens = Track("gardens", 0.8f);
        using var game = MenuAndRoomMusic(menu, gardens);
        Assert.Equal(1f, Playing(game, menu)?.Volume);

        game.Tap(game.Scene.StartButton).Seconds(0.8f);
        var menuSource = Playing(game, menu)!;
        var roomSource = Playing(game, gardens)!;
        // The room track's upper bound lies below its target of 0.8, so passing both checks means
        // that neither fade has finished.
        Assert.InRange(menuSource.Volume, 0.05f, 0.95f);
        Assert.InRange(roomSource.Volume, 0.05f, 0.75f);
        Assert.True(menuSource.IgnoreListenerVolume && roomSource.IgnoreListenerVolume);

        game.Seconds(1.5f);
        Assert.Equal((0f, 0.8f), (menuSource.Volume, roomSource.Volume));

        game.Data.MusicIsEnabled = false;
        game.Seconds(0.5f);
        Assert.InRange(roomSource.Volume, 0.1f, 0.7f);
        game.Seconds(0.7f);
        Assert.Equal(0f, roomSource.Volume);

        game.Data.MusicIsEnabled = true;
        game.Seconds(1.2f);
        Assert.Equal(1f, roomSource.Volume);
    }

    [Fact]
    public void A_track_set_twice_and_then_left_fades_out_rather_than_stopping_at_once()
    {
        var menu = Track("menu");
        var gardens = Track("gardens");
        var harbour = Track("harbour");
        using var game = MenuAndRoomMusic(menu, gardens).EnterFirstLevel();
        var session = ProcessorGameSession.Default;
        // Clears the music, waits out the fade and clears it again, so that gardens starts from
        // silence.
        session.SetBackGroundMusic(null);
        game.Seconds(1.2f);
        session.SetBackGroundMusic(null);

        session.SetBackGroundMusic(gardens);
        // Setting the same track again must leave sourceBGMPrev on the source that is playing it,
        // because the change to harbour has to fade that source out.
        session.SetBackGroundMusic(gardens);
        game.Seconds(1.2f);
        Assert.Equal(Playing(game, gardens), session.sourceBGMPrev.Source);
        session.SetBackGroundMusic(harbour);
        game.Seconds(0.4f);

        // The fallback of -1 lies outside the range, so a source that was stopped at once fails
        // the check.
        Assert.InRange(Playing(game, gardens)?.Volume ?? -1f, 0.05f, 0.95f);
        game.Seconds(1f);
        Assert.Equal(0f, Playing(game, gardens)?.Volume);
        Assert.Equal(1f, Playing(game, harbour)?.Volume);
    }

    [Fact]
    public void A_late_fade_leaves_alone_the_sound_that_its_pooled_source_plays_by_then()
    {
        var menu = Track("menu");
        var gardens = Track("gardens");
        using var game = MenuAndRoomMusic(menu, gardens);
        game.Tap(game.Scene.StartButton).Seconds(0.5f);

        // The music is cleared while the cross-fade is still under way, and a sound is requested
        // from the pool straight away, so it can be given a source that a fade was still working
        // on.
        ProcessorGameSession.Default.SetBackGroundMusic(null);
        var knock = ProcessorSoundPool.PlaySound(
            AudioClip.Silent("knock", 5f),
            0.7f,
            ProcessorSoundPool.PoolLevel.GameLevel,
            false
        );
        // The wait is longer than a fade but shorter than the 5-second clip, so a leftover fade
        // would by now have changed the volume or stopped the sound.
        game.Seconds(1.5f);

        Assert.True(knock.IsPlaying);
        Assert.Equal(0.7f, knock.Volume);
    }
}
