/*
 * Checks the pane puzzle of level 44 by tapping a pane in a small hand-built room. Fanlight builds
 * the panes, launches the room, switches the puzzle on and hands it back with a log of its events.
 * The test then compares what a pane shows, what the puzzle holds about it and which clips are
 * playing.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level044;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level044;

public class ActorObstacleLevel044Tests
{
    private static readonly AudioClip Paste = AudioClip.Silent("paste", 1f);
    private static readonly AudioClip Remove = AudioClip.Silent("remove", 1f);

    /// <summary>A fanlight of three panes, the first out and wanted in, the others as wanted.</summary>
    private static (ActorObstacleLevel044 Puzzle, PuzzleLog Log) Fanlight(TestRoom room)
    {
        room.World.Framework.Register(new ProcessorSoundPool());
        var puzzle = room.World.CreateObject("fanlight", room.Holder).AddComponent<ActorObstacleLevel044>();
        // Each pair is (toggledOn, required). Only the first pane differs from what is wanted, so
        // the puzzle starts unsolved and stays so as long as that pane is left alone.
        var states = new[] { (false, true), (true, true), (false, false) };
        for (var i = 0; i < states.Length; i++)
        {
            var pane = room.Thing($"pane-{i}", new Vector2(-1.5f + 1.5f * i, 0));
            var sprite = pane.GameObject.AddComponent<SpriteRenderer>();
            // The keyword stands for a pane that is out, so it is the inverse of toggledOn. Both
            // are set from the same pair so that look and state agree from the start.
            sprite.SetKeyword(ActorObstacleLevel044.KeywordOff, !states[i].Item1);
            puzzle.switchers.Add(
                new ActorObstacleLevel044.Switcher
                {
                    button = pane,
                    toggledOn = states[i].Item1,
                    required = states[i].Item2,
                }
            );
        }
        puzzle.audioOnPaste.clip = Paste;
        puzzle.audioOnRemove.clip = Remove;
        room.Launch();
        puzzle.Interactable = true;
        return (puzzle, new PuzzleLog(room, puzzle));
    }

    private static bool LooksOff(ActorObstacleLevel044.Switcher s) =>
        s.renderer!.HasKeyword(ActorObstacleLevel044.KeywordOff);

    [Fact]
    public void Two_quick_taps_on_a_pane_set_it_in_and_take_it_out_with_both_sounds_and_no_lock_between()
    {
        using var room = new TestRoom();
        var (puzzle, log) = Fanlight(room);
        var middle = puzzle.switchers[1];

        room.Tap(middle.button);
        Assert.True(LooksOff(middle));
        // There is no wait between the two taps, so a pane that ignored input while its first
        // sound was playing would still look off below.
        room.Tap(middle.button);

        Assert.False(LooksOff(middle));
        Assert.True(middle.toggledOn);
        Assert.Contains(room.World.Audio.Playing, s => s.Clip == Remove);
        Assert.Contains(room.World.Audio.Playing, s => s.Clip == Paste);
        // The middle pane is back where it was wanted, but the first is still out, so no event may
        // have been raised.
        Assert.Empty(log.Events);
    }
}
