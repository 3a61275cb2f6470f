using KavrinGames.Lumetra2.Level047;
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels.Level047;

public class ActorObstacleLevel047Tests
{
    [Fact]
    public void Closing_the_lock_in_mid_slide_lands_the_disc_and_the_gate_s_copy_shows_every_disc_where_the_lock_holds_it()
    {
        using var game = RealRoom.Enter("047");
        var lockFace = game.Object("lock-face").GameObject.GetComponent<ActorObstacleLevel047>()!;
        game.TapObject("gate-lock").Seconds(1.5f);

        // The leaf is not beside the free place: it only sounds.
        foreach (var disc in new[] { "disc-heart", "disc-diamond", "disc-leaf" })
            game.TapObject(disc).Seconds(0.6f);
        game.TapObject("disc-star").Frames(3);
        game.Tap(game.Scene.ClosePopupButton).Seconds(2);

        Assert.Null(ActorPopup.curActive);
        Assert.Equal([0, 3, 2], lockFace.playerActions);
        var expected = new[] { "lobe-hub", "lobe-5", "lobe-2", "lobe-3", "lobe-4" };
        for (var i = 0; i < lockFace.parts.Count; i++)
        {
            var part = lockFace.parts[i];
            var place = game.Object(expected[i]);
            Assert.True((part.button.Transform.Position2 - place.Position2).Length() < 0.01f, part.button.Name);
            Assert.Same(place, part.mObj!.snapedTo!.body);
            var pair = lockFace.pointPairs.Single(p => p.bodyPopup == place);
            Assert.True((part.sceneBody.Position2 - pair.bodyScene.Position2).Length() < 0.01f, part.sceneBody.Name);
        }
        Assert.Empty(game.Log.Errors);
    }
}
