/*
 * Drives a padlock of two symbol buttons and a confirm button, built in code, through single
 * presses, codes and hints. Padlock sets the start symbols and launches the room, and the
 * PuzzleLog it returns collects the events. The timing is the core of these tests: they wait
 * fractions of Press to look inside an animation, at the dip, the change of the symbol or the
 * moment of solving.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level012;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level012;

public class ActorObstacleLevel012LockTests
{
    private const float Press = 0.4f;

    /// <summary>
    /// The position in this array is the symbol's index in the lock: 0 anchor, 1 fish, 2 shell.
    /// </summary>
    private static readonly Sprite[] Symbols = [new("anchor", 140, 140), new("fish", 140, 140), new("shell", 140, 140)];

    /// <summary>Two symbol buttons and a confirm button; the code is shell, anchor.</summary>
    private static (ActorObstacleLevel012Lock Lock, PuzzleLog Log) Padlock(TestRoom room, int first = 0, int second = 1)
    {
        var padlock = room.World.CreateObject("lock", room.Holder).AddComponent<ActorObstacleLevel012Lock>();
        padlock.animTime = Press;
        padlock.sprites = [.. Symbols];
        padlock.buttons =
        [
            Button(room, "left", -1.5f, first, required: 2),
            Button(room, "right", 0, second, required: 0),
            Button(room, "knob", 1.5f, 0, required: 0),
        ];
        // The confirm button stands in the same list as the symbol buttons, and this flag is what
        // sets it apart. Its indexes are both 0 and are not part of the code.
        padlock.buttons[2].isConfirmButton = true;
        room.Launch();
        padlock.Interactable = true;
        return (padlock, new PuzzleLog(room, padlock));
    }

    private static ActorObstacleLevel012Lock.Button Button(
        TestRoom room,
        string name,
        float x,
        int symbol,
        int required
    )
    {
        var input = room.Thing(name, new Vector2(x, 0));
        var face = room.Sprite(name + "-face", input.Transform, Color.White);
        // The picture and curPosIndex are set from the same number, so that they agree before the
        // first press.
        face.Sprite = Symbols[symbol];
        return new()
        {
            button = input,
            renderer = face,
            curPosIndex = symbol,
            requiredPosIndex = required,
        };
    }

    private static string Shown(ActorObstacleLevel012Lock padlock, int button) =>
        padlock.buttons[button].renderer.Sprite!.Key;

    [Fact]
    public void A_press_dips_and_greys_its_button_turns_its_symbol_half_way_and_takes_no_other_tap_until_it_ends()
    {
        using var room = new TestRoom();
        var (padlock, _) = Padlock(room);
        var left = padlock.buttons[0];

        room.Tap(left.button);
        // Tapped while the left press has just begun. The right button must still show the fish at
        // the end.
        room.Tap(padlock.buttons[1].button);
        // A quarter of the way the button is already small and grey but has its old symbol; 0.45
        // of the way the new one is there.
        room.Wait(Press * 0.25f);
        Assert.Equal("anchor", Shown(padlock, 0));
        Assert.True(left.button.Transform.LocalScale.X < 0.9f);
        Assert.True(left.renderer.Color.R < 0.8f);
        room.Wait(Press * 0.2f);
        Assert.Equal("fish", Shown(padlock, 0));
        // Brings the total to 1.05 presses, just past the end, where scale, colour and input are
        // back.
        room.Wait(Press * 0.6f);

        Assert.Equal(Vector3.One, left.button.Transform.LocalScale);
        Assert.Equal(Color.White, left.renderer.Color);
        Assert.Equal("fish", Shown(padlock, 1));
        Assert.True(padlock.Interactable);
    }

    [Fact]
    public void A_wrong_code_only_pulses_and_the_confirm_button_keeps_its_own_index()
    {
        using var room = new TestRoom();
        var (padlock, log) = Padlock(room);

        // The start symbols are anchor and fish while the code is shell and anchor, so this
        // confirms a wrong code.
        room.Tap(padlock.buttons[2].button);
        room.Wait(Press + 0.1f);

        Assert.Empty(log.Events);
        Assert.Equal([0, 1, 0], padlock.buttons.Select(b => b.curPosIndex));
        Assert.True(padlock.Interactable);
    }

    [Fact]
    public void The_last_symbol_steps_round_to_the_first_and_the_right_code_solves_at_the_middle_of_the_confirm_press()
    {
        using var room = new TestRoom();
        // One press takes the left from fish to shell, and one takes the right from shell, the
        // last symbol, round to anchor.
        var (padlock, log) = Padlock(room, first: 1, second: 2);
        room.Tap(padlock.buttons[0].button);
        room.Wait(Press + 0.1f);
        room.Tap(padlock.buttons[1].button);
        room.Wait(Press + 0.1f);
        Assert.Equal("anchor", Shown(padlock, 1));

        room.Tap(padlock.buttons[2].button);
        // Looks at 0.4 and then 0.6 of the confirm press, so Solved must fall between the two.
        room.Wait(Press * 0.4f);
        Assert.Empty(log.Events);
        room.Wait(Press * 0.2f);

        Assert.Equal(["Solved"], log.Events);
    }

    /// <summary>
    /// With 2, 0 the code already stands and the confirm press is enough. With 0, 1 the left needs
    /// two presses (fish, shell), the right two (shell, anchor) and the confirm button one, five in
    /// all.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(0, 1, 5)]
    public void The_hint_presses_each_symbol_into_place_then_the_confirm_button_and_ends_as_it_presses(
        int first,
        int second,
        int presses
    )
    {
        using var room = new TestRoom();
        var (padlock, log) = Padlock(room, first, second);
        var pressed = 0;
        var wasDown = padlock.buttons.Select(_ => false).ToArray();
        // A press is counted when a button's scale first drops below one, so the frames in which
        // it stays down add nothing.
        room.World.AfterFrame += () =>
        {
            for (var i = 0; i < padlock.buttons.Count; i++)
            {
                var down = padlock.buttons[i].button.Transform.LocalScale.X < 1f;
                if (down && !wasDown[i])
                    pressed++;
                wasDown[i] = down;
            }
        };

        padlock.UseHint();
        // Stops 0.1 seconds into the confirm press: the presses before it take Press and one frame
        // each. HintCompleted is logged by then, but Solved is not.
        room.Wait((presses - 1) * (Press + TestRoom.Frame) + 0.1f);
        Assert.Equal(["HintCompleted"], log.Events);
        // Now 0.3 of the 0.4 seconds have passed, beyond the middle where the code is judged.
        room.Wait(Press * 0.5f);

        Assert.Equal(["HintCompleted", "Solved"], log.Events);
        Assert.Equal(presses, pressed);
    }

    [Fact]
    public void A_hint_asked_in_the_middle_of_a_press_waits_for_its_end_before_pressing()
    {
        using var room = new TestRoom();
        var (padlock, log) = Padlock(room);
        room.Tap(padlock.buttons[0].button);
        room.Wait(Press * 0.3f);

        padlock.UseHint();
        // At 0.8 of the player's press the index is still the 1 that this press gave it.
        room.Wait(Press * 0.5f);
        Assert.Equal(1, padlock.buttons[0].curPosIndex);
        // At 1.1 the hint's own press has just begun and the index is already 2, so the index
        // moves early in a press, ahead of the picture.
        room.Wait(Press * 0.3f);
        Assert.Equal(2, padlock.buttons[0].curPosIndex);
        room.Wait(Press * 6);

        Assert.Equal(["HintCompleted", "Solved"], log.Events);
    }
}
