/*
 * Checks when the loading screen opens and closes and how its dots and indicator move. Opening and
 * closing both go through ToggleLoadingScreen on LoadingScreen.Default, and a close takes effect
 * only after a delay. IsOpened therefore stays true until the closing has finished, and a new
 * opening must cancel a close still pending.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI;

public class LoadingScreenTests
{
    [Fact]
    public void The_loading_screen_stays_up_for_30_frames_and_closes_half_a_second_later()
    {
        // Without settling, the frames are counted from the very start of the game.
        using var game = GameRig.Start(settle: false);
        var loading = game.UI.panelLoading;

        game.Frames(StarterGameMain.LoadingFrames);
        Assert.Equal(MonoPanel.State.None, loading.CurState);
        Assert.True(LoadingScreen.Default.IsOpened);
        // The first frame past the limit starts the delay; 0.45 seconds are still short of the
        // half second and the next 0.1 go beyond it.
        game.Frames(1).Seconds(0.45f);
        Assert.Equal(MonoPanel.State.None, loading.CurState);
        game.Seconds(0.1f);
        Assert.Equal(MonoPanel.State.Closed, loading.CurState);

        game.Seconds(1.2f);
        Assert.False(loading.GameObject.ActiveSelf);
        Assert.False(LoadingScreen.Default.IsOpened);
        Assert.True(game.Shows(game.UI.panelMainMenu));
    }

    [Fact]
    public void An_opening_completes_when_its_clip_has_played()
    {
        using var game = GameRig.Start();
        // Stays at -1 if the callback never runs, which makes the difference negative and fails
        // the range check.
        var done = -1f;

        LoadingScreen.Default.ToggleLoadingScreen(true, () => done = (float)game.World.Clock.UnscaledTime);
        var asked = (float)game.World.Clock.UnscaledTime;
        game.Seconds(1f);

        Assert.InRange(done - asked, PanelClips.Length, PanelClips.Length + 0.05f);
        Assert.True(LoadingScreen.Default.IsOpened);
    }

    [Fact]
    public void A_close_still_pending_when_the_screen_is_opened_again_leaves_it_up()
    {
        using var game = GameRig.Start();
        var screen = LoadingScreen.Default;

        screen.ToggleLoadingScreen(true, null);
        game.Seconds(0.5f);
        screen.ToggleLoadingScreen(false, null);
        game.Seconds(0.2f);
        // Only 0.2 seconds after the close was asked for, so its half second has not run out; the
        // 1.5 seconds that follow go well past it.
        screen.ToggleLoadingScreen(true, null);
        game.Seconds(1.5f);

        Assert.True(game.Shows(game.UI.panelLoading));
        Assert.True(screen.IsOpened);
    }

    [Fact]
    public void The_dots_count_one_a_second_from_none_to_three_and_stand_still_when_time_does()
    {
        using var game = GameRig.Start();
        LoadingScreen.Default.ToggleLoadingScreen(true, null);
        var text = LoadingScreen.Default.textLoading!;
        // Shifts the samples half a second away from the moments when the dots change.
        game.Seconds(0.5f);
        var dots = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            dots.Add(text.Value.Count(c => c == '.'));
            game.Seconds(1f);
        }
        // Compares each sample with the one after it: 0, 1, 2 and 3 are followed by 1, 2, 3 and,
        // as (3 + 1) % 4 is 0, by none.
        Assert.All(dots.Zip(dots.Skip(1)), p => Assert.Equal((p.First + 1) % 4, p.Second));
        Assert.StartsWith("Loading", text.Value);

        var shown = text.Value;
        var angle = LoadingScreen.Default.indicatorToRotate!.LocalAngle;
        game.World.Clock.TimeScale = 0f;
        game.Seconds(1.5f);
        Assert.Equal(shown, text.Value);
        Assert.Equal(angle, LoadingScreen.Default.indicatorToRotate!.LocalAngle);
    }
}
