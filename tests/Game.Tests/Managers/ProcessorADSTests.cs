/*
 * Exercises ProcessorADS through a started GameRig: a test asks for a rewarded video or an
 * interstitial, steps time or taps the card's button, then checks the callback, the static
 * OnRewardedVideoViewed event and the crystals. The card itself is looked up in the world, where
 * its absence means that it has closed.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Managers;

public class ProcessorADSTests
{
    private static AdvertCard? Card(GameRig game) => game.World.FindAll<AdvertCard>().FirstOrDefault();

    [Fact]
    public void A_rewarded_video_watched_to_the_end_grants_the_crystals_and_closes_by_itself()
    {
        using var game = GameRig.Start();
        var closed = 0;
        ProcessorADS.OnRewardedVideoViewed += () => closed++;

        // The callback adds 10 and the event adds 1, so the expected 11 means that each ran
        // exactly once.
        Assert.True(ProcessorADS.Default.ShowRewardedVideo(() => closed += 10));
        // The card is still up and unpaid at 4.5 seconds and gone at 5.5, so the video's length
        // must stay between the two.
        game.Seconds(4.5f);
        Assert.Equal(0, game.Data.TotalCrystals);
        Assert.NotNull(Card(game));
        game.Seconds(1f);

        Assert.Equal(3, game.Data.TotalCrystals);
        Assert.Equal(11, closed);
        Assert.Null(Card(game));
        Assert.Equal(3, ProcessorSaveLoad.Load(DataGameMain.SaveKeyTotalCrystals, 0));
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_nothing_but_is_reported_closed()
    {
        using var game = GameRig.Start();
        var viewed = 0;
        var done = 0;
        ProcessorADS.OnRewardedVideoViewed += () => viewed++;
        ProcessorADS.Default.ShowRewardedVideo(() => done++);
        game.Seconds(1f);

        // Single throws unless exactly one button in the world is called Close. The six seconds
        // outlast a full video, so a late payment or second report would show in the counts.
        game.Tap(game.World.FindAll<Lumetra.Engine.Interface.Button>().Single(b => b.Name == "Close")).Seconds(6f);

        Assert.Equal((1, 1, 0), (viewed, done, game.Data.TotalCrystals));
        Assert.Null(Card(game));
    }

    [Fact]
    public void Without_the_advert_object_nothing_is_shown_and_the_error_is_logged()
    {
        // Changing the tag before the start keeps the advert object from being found; both calls
        // then return false and leave their callbacks uncalled.
        using var game = GameRig.Start(beforeStart: s => s.Adverts.Tag = "Untagged");
        var called = false;

        Assert.False(ProcessorADS.Default.ShowRewardedVideo(() => called = true));
        Assert.False(ProcessorADS.Default.ShowInterstitial(() => called = true));

        Assert.False(called);
        Assert.Contains(game.Log.Errors, e => e.Contains("no advertising object"));
    }

    [Fact]
    public void The_card_is_drawn_over_the_loading_screen_and_takes_the_taps()
    {
        using var game = GameRig.Start();
        // The loading screen goes up first, so the card has to win over a screen that is already
        // showing.
        LoadingScreen.Default.ToggleLoadingScreen(true, null);
        ProcessorADS.Default.ShowInterstitial(null);
        game.Frames(2);

        var close = game.World.FindAll<Lumetra.Engine.Interface.Button>().Single(b => b.Name == "Close");
        Assert.Equal(close.GameObject, game.HitAt(close));
    }
}
