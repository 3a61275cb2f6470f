/*
 * Checks when a MonoCachedSerialized component runs its setup, enable and disable hooks, depending
 * on whether the framework is initialised. Board writes each hook call to a list, so the tests can
 * compare both the number and the order of calls. The last test leaves the launching to the game
 * scene.
 */
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.MonoComponents;

public class MonoCachedSerializedTests
{
    private sealed class Board : MonoCachedSerialized
    {
        public List<string> Calls { get; } = [];

        protected override void Setup() => Calls.Add("setup");

        protected override void HandleEnable() => Calls.Add("enable");

        protected override void HandleDisable() => Calls.Add("disable");
    }

    [Fact]
    public void One_made_before_the_framework_is_up_waits_and_is_set_up_and_enabled_when_launched_once()
    {
        using var world = Worlds.Create();
        var board = world.CreateObject("Board").AddComponent<Board>();
        // Adding the component would normally enable it, but before initialisation neither setup
        // nor enable may run.
        Assert.Empty(board.Calls);

        world.Framework.MarkInitialised();
        board.Launch();
        // The second launch must add nothing, or the list would hold setup and enable twice.
        board.Launch();

        Assert.Equal(["setup", "enable"], board.Calls);
    }

    [Fact]
    public void One_made_in_a_running_game_sets_up_at_once_and_hears_every_enable_and_disable()
    {
        using var world = Worlds.Create();
        world.Framework.MarkInitialised();
        var board = world.CreateObject("Board").AddComponent<Board>();

        board.GameObject.SetActive(false);
        board.GameObject.SetActive(true);
        // Setup already ran when the component was added, so this launch leaves the list as it is.
        board.Launch();

        Assert.Equal(["setup", "enable", "disable", "enable"], board.Calls);
    }

    [Fact]
    public void A_disable_is_always_heard_even_when_the_enable_was_not()
    {
        using var world = Worlds.Create();
        var board = world.CreateObject("Board").AddComponent<Board>();

        board.Enabled = false;

        Assert.Equal(["disable"], board.Calls);
    }

    [Fact]
    public void The_game_scene_launches_those_that_were_there_before_the_game_started()
    {
        Board? early = null;
        // The board is created in beforeStart, and the test never calls Launch, so the hooks it
        // records come from the game's own start.
        using var game = GameRig.Start(
            levels: 1,
            beforeStart: scene => early = scene.World.CreateObject("Early Board").AddComponent<Board>()
        );

        Assert.Equal(["setup", "enable"], early!.Calls);
    }
}
