/*
 * Checks how level loads are paced against adverts, using a running game rig. A load is requested
 * from ProcessorGameSession, game time is stepped forward, and the session's levelsOpenedCount,
 * the AdvertCard objects in the world and the UI state are read back. The processors are reached
 * through their static Default, so each test starts its GameRig first and disposes it at the end.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Managers;

public class AdvertPacingTests
{
    private static void Load(GameRig game, int index) =>
        ProcessorGameSession.Default.StartLevel(game.Data.levels[index]);

    private static bool CardShown(GameRig game) => game.World.FindAll<AdvertCard>().Count > 0;

    /// <summary>
    /// Indexes 0 to 3 leave the count at 0, and indexes 4, 5 and 6 raise it to 1, 2 and 3 without a
    /// card.
    /// </summary>
    [Fact]
    public void Loads_from_the_fifth_level_on_are_counted_and_the_fourth_counted_load_shows_an_interstitial()
    {
        using var game = GameRig.Start(levels: 8);
        var session = ProcessorGameSession.Default;
        var counts = new List<int>();
        foreach (var index in new[] { 0, 1, 2, 3, 4, 5, 6 })
        {
            Load(game, index);
            game.Seconds(1.5f);
            counts.Add(session.levelsOpenedCount);
        }
        Assert.Equal([0, 0, 0, 0, 1, 2, 3], counts);
        Assert.False(CardShown(game));

        // Index 0 left the count at 0 in the loop, yet after three counted loads the same level
        // brings up the card and the count returns to 0.
        Load(game, 0);
        game.Seconds(1.5f);
        Assert.True(CardShown(game));
        Assert.Equal(0, session.levelsOpenedCount);
        Assert.True(game.Shows(game.UI.panelLoading));
        Assert.True(session.IsBusy);

        // Nobody taps the card: five seconds are enough for it to close by itself and for the
        // waiting load to finish.
        game.Seconds(5f);
        Assert.False(CardShown(game));
        Assert.False(game.Shows(game.UI.panelLoading));
        Assert.Equal(MonoUI.State.Play, game.UI.CurState);
    }

    [Fact]
    public void A_rewarded_video_starts_the_count_again()
    {
        using var game = GameRig.Start(levels: 8);
        Load(game, 5);
        game.Seconds(1.5f);
        Assert.Equal(1, ProcessorGameSession.Default.levelsOpenedCount);

        ProcessorADS.Default.ShowRewardedVideo(null);
        game.Seconds(6f);

        Assert.Equal(0, ProcessorGameSession.Default.levelsOpenedCount);
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_is_logged_and_the_level_goes_on()
    {
        using var game = GameRig.Start(
            levels: 8,
            beforeStart: s =>
            {
                // The swap happens before the game starts, so the broken component is the
                // interstitial in place when the load asks for one.
                s.Adverts.GetComponent<AdvertCardInterstitial>()!.Destroy();
                s.Adverts.AddComponent<BrokenInterstitial>();
            }
        );
        // Starting at the limit makes the very next load due for an advert, with no levels to play
        // through first.
        ProcessorGameSession.Default.levelsOpenedCount = ProcessorGameSession.LoadsPerAdvert;

        Load(game, 6);
        game.Seconds(1.5f);

        Assert.Contains(game.Log.Errors, e => e.Contains("could not be shown"));
        Assert.Equal(MonoUI.State.Play, game.UI.CurState);
        Assert.False(game.Shows(game.UI.panelLoading));
        Assert.Equal(0, ProcessorGameSession.Default.levelsOpenedCount);
    }

    /// <summary>
    /// Claims to be ready and then throws from Present without raising Closed, so the session has
    /// to carry on without that event.
    /// </summary>
    private sealed class BrokenInterstitial : Lumetra.Engine.Scene.Component, IInterstitialAdvert
    {
        public bool IsReady => true;

        public event Action Closed = static () => { };

        public void Present() => throw new InvalidOperationException("the card has nothing to show");

        public void Raise() => Closed();
    }
}
