/*
 * Checks how the map is dragged, how it glides after a flick, how its two copies trade places to
 * keep the screen filled, and how the mark travels between places. The drag tests feed pointer
 * events and compare the holder's position from frame to frame. The mark tests choose progress so
 * that a known place is open, tap places and wait for the move to end. A position of 540 means the
 * middle of a screen 1080 wide.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Input;
using Lumetra.Engine.Interface;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.MainMenu;

public class MonoPanelMapTests
{
    /// <summary>
    /// Each pair is a frame length and the distance dragged per frame: 1800, 1750, 1872 and 2160
    /// units a second. Varying the frame length shows that the glide does not depend on the frame
    /// rate.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 30f)]
    [InlineData(1 / 50f, 35f)]
    [InlineData(1 / 72f, 26f)]
    [InlineData(1 / 144f, 15f)]
    public void The_map_follows_the_finger_exactly_and_a_flick_glides_on_slowing_to_a_stop_at_nought(
        float frame,
        float step
    )
    {
        using var game = GameRig.Start();
        var map = game.Map();
        var world = game.World;
        var at = MenuFixture.OpenSea;
        world.Pointer.Enqueue(PointerPhase.Down, at.X, at.Y);
        world.Step(frame);
        // Moves are counted from the starting point, so the finger advances by one step a frame
        // and the holder must shift by just that step, with no lag or smoothing.
        for (var i = 1; i <= 6; i++)
        {
            var before = game.HolderX();
            world.Pointer.Enqueue(PointerPhase.Move, at.X - step * i, at.Y);
            world.Step(frame);
            Assert.Equal(-step, game.HolderX() - before, 3);
        }
        world.Pointer.Enqueue(PointerPhase.Up, at.X - step * 6, at.Y);
        // The release gets a frame of its own, so the speeds gathered below belong to the glide
        // alone.
        world.Step(frame);

        var speeds = new List<float>();
        for (var t = 0f; t < 2f; t += frame)
        {
            var before = game.HolderX();
            world.Step(frame);
            speeds.Add((game.HolderX() - before) / frame);
        }
        Assert.InRange(-speeds[0], map.minInertiaSpeed, map.maxInertiaSpeed);
        Assert.All(speeds, s => Assert.True(s <= 0f, $"the glide turned back at {s}"));
        // The finger went left, so gliding speeds are negative and the first one that is not marks
        // the stop.
        var gliding = speeds.TakeWhile(s => s < 0f).ToList();
        // Drag takes the same amount off the speed in each frame, drag times frame length. The
        // final drop to zero is left out, as it may be smaller than a full step.
        for (var i = 1; i < gliding.Count; i++)
            Assert.Equal(map.inertiaDrag * frame, gliding[i] - gliding[i - 1], 1);
        Assert.All(speeds.Skip(gliding.Count), s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(160f)]
    public void However_fast_the_flick_the_glide_starts_at_the_greatest_speed_and_no_faster(float step)
    {
        using var game = GameRig.Start();
        var map = game.Map();

        // Dragging without release lets the next lines send the release themselves and measure
        // only the frame that handles it. The release repeats the last finger position, so the
        // movement measured comes from the glide and not from the finger.
        game.Drag(MenuFixture.OpenSea, step, 6, release: false);
        var before = game.HolderX();
        game.World.Pointer.Enqueue(PointerPhase.Up, MenuFixture.OpenSea.X + step * 6, MenuFixture.OpenSea.Y);
        game.Frames(1);

        // Steps of 90 or 160 a frame are 5400 or 9600 units a second at 60 frames, yet both must
        // give the same distance. One frame of drag comes off the greatest speed before the first
        // move, hence the subtraction inside the brackets.
        Assert.Equal((map.maxInertiaSpeed - map.inertiaDrag / 60f) / 60f, game.HolderX() - before, 3);
    }

    [Fact]
    public void Dragging_a_long_way_swaps_the_copies_and_the_screen_is_covered_all_the_way()
    {
        using var game = GameRig.Start();
        var map = game.Map();
        var first = map.mapFirst;
        var swaps = 0;
        // Runs after every frame of the drag, so a gap that lasts a single frame still fails. The
        // leftmost copy must start at or before 0 and the rightmost must end at or beyond 1080.
        game.World.AfterFrame += () =>
        {
            var a = map.mapFirst.Transform.Position.X;
            var b = map.mapOther.Transform.Position.X;
            var width = map.mapFirst.rectTransform.Size.X;
            Assert.True(Math.Min(a, b) <= 0 && Math.Max(a, b) + width >= 1080, $"a gap between {a} and {b}");
            // A swap shows as mapFirst becoming the other object; remembering the new one counts
            // each swap once.
            if (map.mapFirst != first)
            {
                swaps++;
                first = map.mapFirst;
            }
        };

        // The first drag covers 40 times 120, or 4800 units, and the second adds 800 more in the
        // same direction.
        game.Drag(MenuFixture.OpenSea, -40f, 120, release: false).Drag(new(1000, 420), -40f, 20);
        game.Seconds(2);

        Assert.Equal(2, swaps);
    }

    [Fact]
    public void A_new_player_s_mark_stands_on_the_last_place_that_opened_and_after_a_level_on_that_level_s_place()
    {
        // Rooms/1 is the house's only level here and it is won, so the harbour with rooms/11 is
        // open and the mark begins there.
        using var game = MenuFixture.Start(MenuFixture.Won("rooms/1"), "rooms/1", "rooms/11", "rooms/12");
        var map = game.Map();
        Assert.Equal("Location_Harbour", map.curMarkPos?.locKeyLocationName);

        game.Tap(game.Place("house")).Seconds(1.5f);
        // Button 0 of the house is rooms/1, already won but still playable. Playing it must bring
        // the mark back to the house although the harbour is the last open place.
        game.Tap(game.LevelsMenuButton(0)).Seconds(2);
        game.UI.OpenMainMenu();
        game.Seconds(3);

        Assert.Equal("Location_House", map.curMarkPos?.locKeyLocationName);
        Assert.Equal(540f, game.Place("house").ScreenX(), 0);
    }

    [Fact]
    public void The_mark_s_own_place_opens_its_list_at_once_and_another_place_once_the_mark_has_got_there()
    {
        using var game = MenuFixture.Start(MenuFixture.Won("rooms/1"), "rooms/1", "rooms/11");
        var list = game.UI.panelLevelsMenu;
        game.Tap(game.Place("harbour"));
        Assert.True(game.Shows(list));
        Assert.Equal("The Old Harbour", game.Scene.LevelsMenu.textLabel.Value);
        list.ClosePanel();
        game.Seconds(1.5f);

        // The mark needs about a second to travel: the list must still be closed after 0.5 seconds
        // and open after 1.1.
        game.Tap(game.Place("house")).Seconds(0.5f);
        Assert.False(game.Shows(list));
        game.Seconds(0.6f);

        Assert.True(game.Shows(list));
        Assert.Equal("The Lamplighter's House", game.Scene.LevelsMenu.textLabel.Value);
        Assert.Equal(540f, game.Place("house").ScreenX(), 0);
        Assert.Equal(game.Place("house").ScreenX(), game.Map().mark.Position.X, 0);
    }

    [Fact]
    public void A_place_opens_only_once_every_level_of_the_place_before_it_is_won()
    {
        // The house holds rooms/1 and rooms/2, and only the first is won, so the harbour stays
        // shut and a tap on it must neither open a list nor move the mark.
        using (var game = MenuFixture.Start(MenuFixture.Won("rooms/1"), "rooms/1", "rooms/2", "rooms/11"))
        {
            var harbour = game.Place("harbour");
            Assert.False(harbour.Interactable);

            game.Tap(harbour).Seconds(1.5f);

            Assert.False(game.Shows(game.UI.panelLevelsMenu));
            Assert.Equal("Location_House", game.Map().curMarkPos?.locKeyLocationName);
        }
        using var won = MenuFixture.Start(MenuFixture.Won("rooms/1", "rooms/2"), "rooms/1", "rooms/2", "rooms/11");
        Assert.True(won.Place("harbour").Interactable);
    }

    [Fact]
    public void A_swap_of_the_copies_while_the_mark_moves_leaves_the_move_to_end_and_open_its_list()
    {
        // Every place but the last is won: the mark starts on the lighthouse, the house is next along the road.
        using var game = MenuFixture.Start(MenuFixture.Won("rooms/1"), "rooms/1", "rooms/71");
        var map = game.Map();
        var first = map.mapFirst;
        var house = game.Place("house");
        Assert.True(house.ScreenX() > 540f);

        game.Tap(house).Seconds(1.5f);

        // Confirms that the copies really did swap during the move; without that the checks after
        // it would prove nothing about swaps.
        Assert.NotSame(first, map.mapFirst);
        Assert.True(game.Shows(game.UI.panelLevelsMenu));
        Assert.Null(map.markMoveCoroutine);
        game.UI.panelLevelsMenu.ClosePanel();
        game.Seconds(1.2f);
        var before = game.HolderX();
        // Five steps of 30 must shift the map by exactly 150. A slide still running from the
        // earlier move would add to that or take from it.
        game.Drag(MenuFixture.OpenSea, 30f, 5, release: false);
        Assert.Equal(150f, game.HolderX() - before, 1);
    }

    [Fact]
    public void A_tap_on_the_mark_s_place_while_the_map_centres_it_adds_no_second_slide()
    {
        using var game = MenuFixture.Start(MenuFixture.Won(), "rooms/1", "rooms/2");
        // Pulls the house away from the middle, so that returning to the menu has something to
        // centre.
        game.Drag(MenuFixture.OpenSea, 30f, 10).Seconds(2);
        game.Tap(game.Scene.StartButton).Seconds(2);
        game.Tap(game.Scene.PauseButton).Seconds(0.5f).Tap(game.Scene.MainMenuButton);
        // Waits for the centring move to begin, for at most 120 frames, so a move that never
        // starts fails the check below instead of looping forever.
        for (var i = 0; i < 120 && game.Map().markMoveCoroutine == null; i++)
            game.Frames(1);
        // The loading screen lifts while the map is still bringing the mark's place back to the middle.
        game.Seconds(0.5f);
        Assert.NotNull(game.Map().markMoveCoroutine);

        game.Tap(game.Place("house")).Seconds(2);

        Assert.True(game.Shows(game.UI.panelLevelsMenu));
        // A second slide on top of the first would carry the house past the middle.
        Assert.Equal(540f, game.Place("house").ScreenX(), 0);
    }
}
