/*
 * Asks a running game for a rewarded video and checks the AdvertCard that comes up: its countdown,
 * its pips and the looks of its close button. Pictures are recognised by key alone, since CardUp
 * makes UiArt.Lookup answer with a sprite named by the key asked for. CardUp hands over a live
 * game, which the calling test has to dispose.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Input;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Adverts;

public class AdvertCardTests
{
    /// <summary>A game whose interface pictures are stand-ins named by their keys, with an advert card up.</summary>
    private static (GameRig Game, AdvertCard Card) CardUp()
    {
        var game = GameRig.Start();
        UiArt.Lookup = static key => new Sprite(key, 100, 100);
        ProcessorADS.Default.ShowRewardedVideo(() => { });
        game.Frames(1);
        return (game, game.World.FindAll<AdvertCard>().Single());
    }

    /// <summary>
    /// Cuts off the AdvertCard.Source prefix, so the tests can compare bare picture names.
    /// </summary>
    private static string Picture(Image image) => image.Sprite!.Key[AdvertCard.Source.Length..];

    /// <summary>
    /// The seconds left are rounded up: 4.9 s into a count from five, 0.1 s remains and the card
    /// still shows 1 with one pip lit.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5)]
    [InlineData(1.1f, 4)]
    [InlineData(2.2f, 3)]
    [InlineData(4.9f, 1)]
    public void The_countdown_shows_the_whole_seconds_left_and_a_lit_pip_for_each_the_rest_gone_out(
        float after,
        int left
    )
    {
        var (game, card) = CardUp();
        using (game)
        {
            game.Seconds(after);

            Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), card.countdown.Value);
            Assert.Equal(
                Enumerable.Range(0, AdvertCard.Pips).Select(i => i < left ? "advert-pip-lit" : "advert-pip-out"),
                card.pips.Select(Picture)
            );
        }
    }

    [Fact]
    public void The_close_button_sinks_while_held_rises_when_let_go_and_is_dulled_while_the_card_takes_no_taps()
    {
        var (game, card) = CardUp();
        using (game)
        {
            var close = game.World.FindAll<Button>().Single(b => b.Name == "Close");
            var face = close.GameObject.GetComponent<Image>()!;
            var at = GameRig.Centre(close.GameObject);
            Assert.Equal("advert-close", Picture(face));

            game.World.Pointer.Enqueue(new PointerEvent(PointerPhase.Down, at));
            game.Frames(1);
            Assert.Equal("advert-close-pressed", Picture(face));
            // Holding shows in the picture alone; the tint stays plain white.
            Assert.Equal(Color.White, close.CurrentTint);

            // Let go beside the button: it rises again, and the card stays.
            game.World.Pointer.Enqueue(new PointerEvent(PointerPhase.Up, at + new System.Numerics.Vector2(400, 0)));
            game.Frames(1);
            Assert.Equal("advert-close", Picture(face));

            // Set on the card and not on the button, so the button has to take its disabled look
            // from the group.
            card.GameObject.GetComponent<CanvasGroup>()!.Interactable = false;
            game.Frames(1);
            Assert.Equal("advert-close-disabled", Picture(face));
            Assert.False(card.IsEnded);
        }
    }
}
