/*
 * Checks how crystals are earned from a video and how the counter shows them. A press on the
 * counter opens the crystals panel, whose video button puts up an AdvertCard; a test then waits
 * the card out or presses its close button. The balance is read from game.Data.TotalCrystals, and
 * the panel and its fadeBlock must be gone afterwards.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Interface;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.Hints;

public class CrystalsTests
{
    /// <summary>
    /// Both Single calls throw unless exactly one card with exactly one button is up, so this can
    /// be called only while the video shows.
    /// </summary>
    private static Button AdvertClose(GameRig game) =>
        game.World.FindAll<AdvertCard>().Single().GameObject.GetComponentsInChildren<Button>().Single();

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void A_video_from_the_crystals_panel_grants_three_crystals_only_when_watched_to_its_end(
        bool watched,
        int crystals
    )
    {
        using var game = HintRoom.Game();
        game.EnterFirstLevel().Tap(game.Scene.CrystalCounter.button).Seconds(0.5f);
        Assert.True(game.Shows(game.UI.panelCrystals));

        game.Tap(game.Scene.CrystalsPanel.buttonRewardedVideo).Seconds(1);
        Assert.True(game.Scene.CrystalsPanel.fadeBlock.GameObject.ActiveSelf);
        // Waiting lets the video reach its end and earns 3 crystals; closing it early ends the
        // same way but earns 0.
        if (watched)
            game.Seconds(5);
        else
            game.Tap(AdvertClose(game));
        game.Seconds(3);

        Assert.Equal(crystals, game.Data.TotalCrystals);
        Assert.Equal(crystals.ToString(), game.Scene.CrystalCounter.textCounter.Value);
        Assert.False(game.Shows(game.UI.panelCrystals));
        Assert.False(game.Scene.CrystalsPanel.fadeBlock.GameObject.ActiveSelf);
        Assert.Empty(game.World.FindAll<AdvertCard>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_panel_opened_again_as_soon_as_its_video_has_gone_takes_a_press_on_its_buttons(bool watched)
    {
        using var game = HintRoom.Game();
        game.EnterFirstLevel().Tap(game.Scene.CrystalCounter.button).Seconds(0.5f);
        game.Tap(game.Scene.CrystalsPanel.buttonRewardedVideo).Seconds(1);
        if (watched)
            game.Seconds(AdvertCard.Length);
        else
            game.Tap(AdvertClose(game));
        // Steps by single frames to reopen the panel as soon as it has gone; a fixed wait could
        // miss the short time in which something still covers it.
        for (var i = 0; i < 300 && game.Shows(game.UI.panelCrystals); i++)
            game.Frames(1);

        game.Tap(game.Scene.CrystalCounter.button).Seconds(0.5f);

        var watch = game.Scene.CrystalsPanel.buttonRewardedVideo;
        Assert.True(game.Shows(game.UI.panelCrystals));
        // A hit test and not a tap, so that a failure names the object lying over the button. A
        // child of the button, such as its label, counts as the button.
        Assert.True(game.HitAt(watch)?.Transform.IsChildOf(watch.Transform), $"{game.HitAt(watch)?.Name} takes it");
    }

    [Fact]
    public void With_no_video_to_show_the_panel_closes_without_crystals()
    {
        // Retagging the adverts object before the start leaves the game with no video to offer.
        using var game = HintRoom.Game(beforeStart: s => s.Adverts.Tag = "Untagged");
        game.EnterFirstLevel().Tap(game.Scene.CrystalCounter.button).Seconds(0.5f);

        game.Tap(game.Scene.CrystalsPanel.buttonRewardedVideo).Seconds(3);

        Assert.False(game.Shows(game.UI.panelCrystals));
        Assert.Equal(0, game.Data.TotalCrystals);
    }

    [Fact]
    public void The_counter_shows_each_new_balance_with_the_animation_of_its_rise_or_fall()
    {
        using var game = HintRoom.Game();
        game.EnterFirstLevel();
        var counter = game.Scene.CrystalCounter;
        game.Seconds(1);
        Assert.Null(counter.animatorEffects!.Current);

        // From 0 to 5 is a rise and plays the add animation; from 5 to 4 is a fall and plays the
        // use animation. One frame must suffice for text and animation alike.
        game.Crystals(5).Frames(1);
        Assert.Equal(
            ("5", MonoButtonCrystals.AnimKeyAddCrystal),
            (counter.textCounter.Value, counter.animatorEffects.Current?.Name)
        );
        game.Crystals(4).Frames(1);
        Assert.Equal(
            ("4", MonoButtonCrystals.AnimKeyUseCrystal),
            (counter.textCounter.Value, counter.animatorEffects.Current?.Name)
        );
    }
}
