/*
 * Plays puzzles that take items from the strip into places on a device, in rooms put together from
 * a drawing and a level text. ItemRoom starts such a room and lets a test tap items to collect
 * them, use them on a named object and let time pass. The tests then compare three things: the
 * strip's cells, what the slots hold and whether the device is solved. They cover uses that must
 * be refused, because the device is solved or its only place is taken.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level038;
using KavrinGames.Lumetra2.Tests.Support;

namespace Game.Tests.Levels.Families;

/// <summary>
/// Names in the level texts must match the ids in the drawing, since they tie the objects to their
/// shapes. The two looks are drawn at a height of about 2100, below the 1920 of the view box, so
/// they serve as pictures for the slots without being seen in the room. In NearestSlots only the
/// doubled braces are filled in, with the puzzle's type name; single braces belong to the text.
/// </summary>
public class ItemSlotPuzzlesTests
{
    /// <summary>A board with two places on it, a red disc and a blue cube on the floor, and how each looks in a place.</summary>
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <rect width="1920" height="1920" fill="#333344"/>
          <g id="device">
            <rect x="560" y="700" width="800" height="300" fill="#886644"/>
            <g id="place-a"><circle cx="760" cy="850" r="50" fill="#fff" fill-opacity="0"/></g>
            <g id="place-b"><circle cx="1160" cy="850" r="50" fill="#fff" fill-opacity="0"/></g>
          </g>
          <g id="knob"><circle cx="960" cy="600" r="50" fill="#ccaa44"/></g>
          <g id="disc"><circle cx="760" cy="1400" r="50" fill="#e04040"/></g>
          <g id="cube"><rect x="1110" y="1350" width="100" height="100" fill="#4040e0"/></g>
          <g id="disc-look"><circle cx="200" cy="2100" r="50" fill="#e04040"/></g>
          <g id="cube-look"><rect x="350" y="2050" width="100" height="100" fill="#4040e0"/></g>
        </svg>
        """;

    /// <summary>The disc belongs in the first place and nothing in the second; a knob of its own gives items back.</summary>
    private static string NearestSlots(string puzzle) =>
        $$"""
            MonoLevelController:
              guid: 1f0e0d0c0b0a09080706050403020100
              hints:
                - { guid: 2f0e0d0c0b0a09080706050403020100, hint: { id: hint-a, type: Custom, manualResolve: true } }
                - { guid: 3f0e0d0c0b0a09080706050403020100, hint: { id: hint-b, type: Custom, manualResolve: true } }
            objects:
              disc: { item: true }
              cube: { item: true }
              disc-look: {}
              cube-look: {}
              place-a: { collider: none }
              place-b: { collider: none }
              knob: { tap: true }
              device:
                receiver: [disc, cube]
                {{puzzle}}:
                  button: knob
                  receiver: device
                  slots:
                    - { renderer: place-a, requiredItem: disc, hint: hint-a }
                    - { renderer: place-b, hint: hint-b }
                  sceneViews: [{ item: disc, sceneView: disc-look }, { item: cube, sceneView: cube-look }]
            graph:
              - on: start
                do: [disc.Interactable: true, cube.Interactable: true, device.Interactable: true]
            """;

    /// <summary>A row of one place that wants the disc; both items leave the strip on use.</summary>
    private const string Row = """
        MonoLevelController:
          guid: 4f0e0d0c0b0a09080706050403020100
        objects:
          disc: { item: { removeOnUse: true } }
          cube: { item: { removeOnUse: true } }
          disc-look: {}
          cube-look: {}
          place-a: { collider: none, SpriteRenderer: { Color: "#ffffff00" } }
          device:
            tap: true
            receiver: [disc, cube]
            ActorObstacleLevel038:
              button: device
              receiver: device
              slots: [{ requiredItem: disc, view: place-a }]
              pairs: [{ item: disc, sprite: disc-look }, { item: cube, sprite: cube-look }]
        graph:
          - on: start
            do: [disc.Interactable: true, cube.Interactable: true, device.Interactable: true]
        """;

    [Theory]
    [InlineData("ActorObstacleLevel056")]
    [InlineData("ActorObstacleLevel061")]
    public void A_solved_device_refuses_an_item_even_by_a_place_that_is_to_stay_empty(string puzzle)
    {
        using var room = ItemRoom.Start(NearestSlots(puzzle), Art);
        // Both items are collected first, and the wait gives them time to reach the strip. The
        // disc alone solves the device, as the second place asks for no item and is empty.
        room.Tap("disc").Tap("cube").Seconds(1.2f).Use("disc", on: "place-a").Seconds(0.5f);
        var device = room.Actor<NearestSlotPuzzle>("device");
        Assert.True(device.Solved);

        // Used by the free second place, so a refusal can't come from the place being taken.
        room.Use("cube", on: "place-b").Seconds(0.5f);

        Assert.NotNull(room.CellOf("cube"));
        // Three signs of a refusal: the cube keeps its cell, the slot holds no item and its
        // renderer shows no picture. The disc in the first slot must be untouched too.
        Assert.Null(device.slots[1].containedItem);
        Assert.Null(device.slots[1].renderer.Sprite);
        Assert.Same(room.Actor<ActorLevelItem>("disc"), device.slots[0].containedItem);
    }

    [Fact]
    public void An_item_used_on_a_full_row_goes_back_to_the_strip_and_the_row_keeps_what_it_held()
    {
        using var room = ItemRoom.Start(Row, Art);
        // The cube is the wrong item, so it fills the only place without solving the row. Its cell
        // is gone because the item is set to be removed on use.
        room.Tap("disc").Tap("cube").Seconds(1.2f).Use("cube", on: "device").Seconds(0.5f);
        Assert.Null(room.CellOf("cube"));

        room.Use("disc", on: "device").Seconds(1.2f);

        var row = room.Actor<ActorObstacleLevel038>("device");
        // The disc is also removed on use, so its cell can't be taken for granted: it must be
        // there again once the use has failed and the wait is over.
        Assert.NotNull(room.CellOf("disc"));
        // This row keeps the item's entity, not its actor, so the comparison goes through Entity.
        Assert.Equal(room.Actor<ActorLevelItem>("cube").Entity, row.slots[0].eContainedItem);
        Assert.False(row.Solved);
        Assert.Empty(room.Game.Log.Errors);
    }
}
