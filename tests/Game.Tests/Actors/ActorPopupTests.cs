/*
 * Plays the life of a close-up in an ItemRoom: showing it slides it from ActorPopup.ParkedY down
 * to height 0, and hiding it sends it back up. Besides the position, the tests watch what has to
 * agree with it: the static ActorPopup.curActive, the popup panel and the show and hide events on
 * the graph. Slides take time, so a test waits out the slide before it reads a resting place, or
 * stops short to catch the middle of one.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Actors;

public class ActorPopupTests
{
    /// <summary>
    /// Collects events from the moment it is called, as "id.key" in order of arrival. Call it after
    /// the preparations, so that their events stay out of the list.
    /// </summary>
    private static List<string> Heard(ItemRoom room, params string[] popups)
    {
        var heard = new List<string>();
        foreach (var id in popups)
        {
            foreach (var key in new[] { ActorPopup.EventKeyOnShow, ActorPopup.EventKeyOnHide })
                room.Game.World.Graphs.Listen(room.Object(id), key, () => heard.Add(id + "." + key));
        }
        return heard;
    }

    private static float CameraX(ItemRoom room) => room.Game.World.MainCamera!.Transform.Position.X;

    /// <summary>A drag across the floor, where nothing takes a press, as a player pans the room.</summary>
    private static void Pan(ItemRoom room) => room.Drag(new Vector2(300, 700), new Vector2(800, 700));

    [Fact]
    public void A_tapped_chest_slides_its_close_up_down_to_the_middle_of_the_view_and_the_close_button_comes_with_it()
    {
        using var room = ItemRoom.Start();
        // Moves the camera off its starting place, so that the x checked below shows the popup
        // following the view and not a fixed spot.
        Pan(room);
        var x = CameraX(room);
        var popup = room.Actor<ActorPopup>("closeup");
        Assert.Equal(ActorPopup.ParkedY, popup.Transform.Position.Y);

        // Half a second in, the popup is strictly between its two ends; after 1.1 s in all it has
        // arrived.
        room.Tap("chest").Seconds(0.5f);
        Assert.InRange(popup.Transform.Position.Y, 0.01f, ActorPopup.ParkedY - 0.01f);
        room.Seconds(0.6f);

        Assert.Equal(new Vector2(x, 0), popup.Transform.Position2);
        Assert.Same(popup, ActorPopup.curActive);
        Assert.True(room.Game.Shows(room.Game.UI.panelPopup));
        Assert.Equal(room.Game.Scene.ClosePopupButton.GameObject, room.Game.HitAt(room.Game.Scene.ClosePopupButton));
        Assert.Empty(room.Game.Log.Errors);
    }

    [Fact]
    public void A_second_close_up_hides_the_first_and_the_popup_panel_ends_open()
    {
        using var room = ItemRoom.Start();
        // By the end of this line the chest's closeup is open and the crank sits in an item cell.
        // Listening starts only now, so the events of these taps are not counted.
        room.Tap("crank").Seconds(1.2f).Tap("chest").Seconds(1.2f);
        var heard = Heard(room, "closeup", "crank-look");

        room.Game.TapScreen(ItemRoom.ScreenOf(room.CellOf("crank")!)).Seconds(0.5f);

        Assert.Equal(["closeup.OnHide", "crank-look.OnShow"], heard);
        Assert.Same(room.Actor<ActorPopup>("crank-look"), ActorPopup.curActive);
        // The first close-up's hide came before the second one's show, so this guards against a
        // panel left closed by that hide.
        Assert.True(room.Game.Shows(room.Game.UI.panelPopup));
        room.Seconds(0.7f);
        Assert.Equal(0f, room.Object("crank-look").Transform.Position.Y);
        Assert.Equal(ActorPopup.ParkedY, room.Object("closeup").Transform.Position.Y);
    }

    [Fact]
    public void The_view_does_not_pan_while_a_close_up_is_open_and_pans_again_once_it_is_closed()
    {
        using var room = ItemRoom.Start();
        room.Tap("chest").Seconds(1.2f);
        var x = CameraX(room);

        Pan(room);
        Assert.Equal(x, CameraX(room));

        room.Game.Tap(room.Game.Scene.ClosePopupButton).Seconds(1.2f);
        Pan(room);
        Assert.Null(ActorPopup.curActive);
        Assert.False(room.Game.Shows(room.Game.UI.panelPopup));
        // A drag to the right carries the camera to the left, so x falls.
        Assert.True(CameraX(room) < x - 0.5f);
    }

    [Fact]
    public void While_a_close_up_is_open_only_it_takes_taps()
    {
        using var room = ItemRoom.Start();
        // Read before the close-up opens, to press the point where the coin stood in the plain
        // view.
        var coin = room.ScreenOf("coin");
        room.Tap("chest").Seconds(1.2f);

        room.Game.TapScreen(coin).Seconds(0.2f);
        room.Tap("key").Seconds(0.2f);

        Assert.True(room.Object("coin").ActiveSelf);
        // The key's tap gets through and puts it in an item cell, so taps as such still work; only
        // the coin's is held back.
        Assert.False(room.Object("key").ActiveSelf);
        Assert.NotNull(room.CellOf("key"));
    }

    [Fact]
    public void Showing_the_open_close_up_again_tells_nothing_and_hiding_it_twice_tells_it_twice()
    {
        using var room = ItemRoom.Start();
        var popup = room.Actor<ActorPopup>("closeup");
        // Shown before Heard listens, so an OnShow in the list could come only from the second
        // Show.
        popup.Show();
        var heard = Heard(room, "closeup");

        popup.Show();
        popup.Hide();
        room.Seconds(0.3f);
        popup.Hide();

        Assert.Equal(["closeup.OnHide", "closeup.OnHide"], heard);
        Assert.Null(ActorPopup.curActive);
    }

    [Fact]
    public void A_close_up_hidden_in_the_middle_of_its_slide_goes_back_up_from_where_it_was()
    {
        using var room = ItemRoom.Start();
        var popup = room.Actor<ActorPopup>("closeup");
        popup.Show();
        room.Seconds(0.3f);
        var y = popup.Transform.Position.Y;

        // One frame later the height must be within 0.5 above y, so the way back begins at the
        // height reached and not at 0.
        popup.Hide();
        room.Game.Frames(1);

        Assert.InRange(popup.Transform.Position.Y, y, y + 0.5f);
        room.Seconds(1.1f);
        Assert.Equal(ActorPopup.ParkedY, popup.Transform.Position.Y);
    }

    [Fact]
    public void A_blocked_close_up_stays_shut_until_the_room_unblocks_it()
    {
        // The text to replace must match the room's YAML exactly: Replace changes nothing when it
        // finds no match, and the popup would then start unblocked. Unblock adds a rule that runs
        // when the coin is picked up.
        const string Blocked = "  closeup: { popup: true, ActorPopup: { isBlocked: true } }\n";
        const string Unblock = "\n  - on: coin.EventOnPickUp\n    do: [closeup.isBlocked: false]\n";
        using var room = ItemRoom.Start(ItemRoom.Yaml.Replace("  closeup: { popup: true }\n", Blocked) + Unblock);
        var popup = room.Actor<ActorPopup>("closeup");

        room.Tap("chest").Seconds(1.2f);
        Assert.Null(ActorPopup.curActive);
        Assert.Equal(ActorPopup.ParkedY, popup.Transform.Position.Y);

        room.Tap("coin").Tap("chest").Seconds(1.2f);
        Assert.Same(popup, ActorPopup.curActive);
    }

    [Fact]
    public void Winning_with_a_close_up_open_closes_it_and_its_panel()
    {
        // Picking up the key wins the level. It is tapped while the close-up is open and the close
        // button is left alone, so the win itself has to do the closing.
        var yaml = ItemRoom.Yaml + "\n  - on: key.EventOnPickUp\n    do: [level.SetState: Win]\n";
        using var room = ItemRoom.Start(yaml);
        room.Tap("chest").Seconds(1.2f).Tap("key").Seconds(1.5f);

        Assert.Equal(MonoLevelController.States.Win, room.Game.Level?.CurState);
        Assert.Null(ActorPopup.curActive);
        Assert.False(room.Game.Shows(room.Game.UI.panelPopup));
        Assert.Equal(ActorPopup.ParkedY, room.Object("closeup").Transform.Position.Y);
    }

    [Fact]
    public void A_restart_with_a_close_up_open_leaves_none_open_and_the_new_room_s_opens_cleanly()
    {
        using var room = ItemRoom.Start();
        room.Tap("chest").Seconds(1.2f);

        room.Game.Tap(room.Game.Scene.PauseButton).Seconds(0.5f).Tap(room.Game.Scene.PauseRestartButton).Seconds(2);
        Assert.Null(ActorPopup.curActive);
        Assert.False(room.Game.Shows(room.Game.UI.panelPopup));

        room.Tap("chest").Seconds(1.2f);
        Assert.Same(room.Actor<ActorPopup>("closeup"), ActorPopup.curActive);
        Assert.Empty(room.Game.Log.Errors);
    }

    [Fact]
    public void One_shutdown_after_a_game_left_with_a_close_up_open_leaves_none_open_and_nobody_listening()
    {
        // Begins with cleared statics, so that leftovers of an earlier test stay out of the
        // comparison.
        GameShutdown.ClearStatics();
        var flags = System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic;
        // A field-like event is stored in a private static field of its own name, which reflection
        // can read; it is null while nobody listens.
        object? Listeners(string name) => typeof(ActorPopup).GetField(name, flags)!.GetValue(null);
        var before = (Listeners(nameof(ActorPopup.OnPopupShowGlobal)), Listeners(nameof(ActorPopup.OnPopupHideGlobal)));

        // The block ends the room before the checks, which look at what is left after that.
        using (var room = ItemRoom.Start())
            room.Tap("chest").Seconds(1.2f);

        Assert.Null(ActorPopup.curActive);
        Assert.Equal(
            before,
            (Listeners(nameof(ActorPopup.OnPopupShowGlobal)), Listeners(nameof(ActorPopup.OnPopupHideGlobal)))
        );
    }
}
