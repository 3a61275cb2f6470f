using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Tests.Robot;

public class RoomRobotHintPagesTests
{
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <rect width="1920" height="1920" fill="#86584a"/>
          <g id="apple"><rect x="560" y="1300" width="140" height="120" fill="#d9a441"/></g>
          <g id="bell"><rect x="800" y="1300" width="140" height="120" fill="#b0744a"/></g>
          <g id="coin"><rect x="1040" y="1300" width="140" height="120" fill="#f0c060"/></g>
          <g id="bowl"><rect x="600" y="600" width="240" height="240" fill="#7a4a32"/></g>
          <g id="slot"><rect x="1080" y="600" width="240" height="240" fill="#4a2a2a"/></g>
        </svg>
        """;

    // Three items take the strip's two pages. The last entry shows the apple going into the slot, then the coin, whose
    // page scrolls in under the finger that points at it while the view already rests at the slot; both steps wait
    // for the win, so a step gone wrong comes again in full.
    private const string Room = """
        MonoLevelController:
          guid: 9d863116b59f49c487277eefd2a80479
          hints:
            - { guid: 2e54d3dca9fd4203a19eb2f10a54a5e1, hint: { type: PickUpItem, itemToPickUp: apple } }
            - { guid: cd9ff56e5a654335b02009e91255f07f, hint: { type: PickUpItem, itemToPickUp: bell } }
            - { guid: 5c4bf4c5a9e549c09d6e79ee33b1955b, hint: { type: PickUpItem, itemToPickUp: coin } }
            - guid: da61d8fc63ca4c34aa1ed4ca99a92232
              hints:
                - { hint: { type: UseItem, itemToUse: apple, receiver: slot, manualResolve: true }, delayToNext: 4 }
                - { hint: { type: UseItem, itemToUse: coin, receiver: slot, manualResolve: true } }
        objects:
          apple: { item: true }
          bell: { item: true }
          coin: { item: true }
          bowl: {}
          slot:
            receiver:
              advancedMode: true
              itemToReceiveAdvanced: [{ item: apple, graphEventSource: bowl }, { item: coin, graphEventSource: slot }]
        graph:
          - on: start
            do: [apple.Interactable: true, bell.Interactable: true, coin.Interactable: true]
          - on: slot.EventKeyOnItemUsed
            do: [level.SetState: Win]
        """;

    [Fact]
    public void A_hint_on_an_item_whose_strip_page_scrolls_in_is_followed_by_dragging_that_item_to_its_place()
    {
        using var game = new ScratchGame("pages");
        game.AddRoom(
            "904",
            "9d863116b59f49c487277eefd2a80479",
            new Dictionary<string, string> { ["art.svg"] = Art, ["room.yaml"] = Room }
        );
        using var robot = RoomRobot.Open(game.Folder, 904, 1);
        Assert.Null(robot.StartRoom());

        Assert.Null(robot.PlayByHints());
        Assert.True(robot.Won);
    }
}
