/*
 * Plays room 058, where four rockets loaded into a mortar are launched and a background display of
 * shells runs beside them. The tests load rockets through Field, and the fourth one starts the
 * launch. They then wait for LaunchTime, which is worked out from the puzzle's own intervals,
 * before looking at the outcome. They cover a rocket offered during a launch, the state after a
 * wrong order, and the display after two launches in a row.
 */
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels.Level058;

public class Room058Tests
{
    /// <summary>The fireworks field entered, its display running; rockets are handed to the mortar as a drop on it does.</summary>
    private sealed class Field
    {
        public Field(GameRig game)
        {
            Game = game;
            Show = game.Object("show").GameObject.GetComponent<ActorObstacleLevel058>()!;
            Mortar = game.Object("mortar").GameObject.GetComponent<ActorLevelItemReceiver>()!;
        }

        public GameRig Game { get; }
        public ActorObstacleLevel058 Show { get; }
        public ActorLevelItemReceiver Mortar { get; }

        public ActorLevelItem Rocket(string colour) =>
            Game.Object("rocket-" + colour).GameObject.GetComponent<ActorLevelItem>()!;

        public bool InHand(string colour) => ProcessorInventory.ItemInInventory(Rocket(colour));

        /// <summary>Takes the rocket from the rack and drops it on the mortar; false when the mortar does not take it.</summary>
        public bool Load(string colour)
        {
            // The same colour can be loaded twice, as in red, red: once used, the rocket is no
            // longer in hand, so the next call picks it up again.
            var rocket = Rocket(colour);
            if (!InHand(colour))
                rocket.PickUp();
            var taken = ProcessorInventory.Default.UseItem(rocket.Entity, Mortar.Transform.Position);
            Game.Frames(2);
            return taken;
        }

        /// <summary>
        /// Stops the test at the first rocket refused, so what follows can rely on all of them
        /// being loaded. Returns the field so that it can be chained to the constructor.
        /// </summary>
        public Field LoadAll(params string[] colours)
        {
            foreach (var colour in colours)
                Assert.True(Load(colour), colour + " was not taken");
            return this;
        }

        /// <summary>Seconds from the last load to the end of the launch.</summary>
        public float LaunchTime => 1f + 4 * (Show.intervalNearLaunchFireworks + 0.1f);
    }

    [Fact]
    public void A_rocket_offered_in_mid_launch_stays_in_hand_and_the_launch_goes_on_with_what_was_loaded()
    {
        using var game = RealRoom.Enter("058");
        var field = new Field(game.Seconds(1)).LoadAll("red", "red", "blue", "gold");
        // Half a second is less than the first second of LaunchTime, so the launch is still under
        // way when the fifth rocket is offered.
        game.Seconds(0.5f);

        Assert.False(field.Load("blue"));
        // Offered past the room's gate straight to the mortar, the puzzle itself still refuses it.
        field.Mortar.componentLevelItemReceiver.InvokeItemUsedEvent(
            field.Rocket("blue").Entity,
            field.Mortar.GameObject
        );

        Assert.True(field.InHand("blue"));
        Assert.Equal(4, field.Show.fireworksLoaded.Count);
        Assert.Equal(
            ["rocket-red", "rocket-red", "rocket-blue", "rocket-gold"],
            field.Show.fireworksLoaded.Select(f => f.itemFirework.Name)
        );
    }

    [Fact]
    public void A_wrong_launch_uses_up_its_rockets_and_leaves_an_empty_mortar_and_no_copies_after_ten_seconds()
    {
        using var game = RealRoom.Enter("058");
        var field = new Field(game.Seconds(1)).LoadAll("blue", "gold", "red", "blue");
        // The wait is counted from the last load, so nothing else may run between LoadAll and this
        // line.
        game.Seconds(field.LaunchTime);

        Assert.False(field.Show.Solved);
        Assert.Empty(field.Show.fireworksLoaded);
        Assert.False(field.InHand("blue") || field.InHand("gold") || field.InHand("red"));
        Assert.All(field.Show.fireworksView, slot => Assert.False(slot.GameObject.ActiveSelf));
        Assert.True(field.Load("gold"), "the mortar takes rockets again");
        // Particle copies from the launch are still there at this point, which gives the next
        // check something to see disappear.
        Assert.NotEmpty(Copies(field));

        game.Seconds(ActorObstacleLevel058.CopyLife + 0.5f);
        // CopyLife has passed, so the launch's copies are gone. One particle system remains under
        // the puzzle, while one rocket, the gold loaded above, is in the mortar.
        Assert.Single(Copies(field));
    }

    [Fact]
    public void A_second_launch_before_the_display_resumes_leaves_one_display_that_sends_each_shell_once_a_round()
    {
        using var game = RealRoom.Enter("058");
        var field = new Field(game.Seconds(1)).LoadAll("blue", "gold", "red", "blue");
        game.Seconds(field.LaunchTime);
        // Loaded straight after the first launch ends, within the pause before the display
        // resumes, so two resumptions could overlap.
        field.LoadAll("red", "gold", "blue", "blue");
        game.Seconds(field.LaunchTime + field.Show.pauseAfterLast + 0.5f);

        var first = field.Show.fireworks[0].particles;
        // One round of the display: four shells, an interval for each, then the pause after the
        // last.
        var round = 4 * field.Show.intervalBG_Fireworks + field.Show.pauseAfterLast;
        var sent = new List<float>();
        // Starts from the current state, so a shell already in the air is not counted as sent at
        // time 0.
        var was = first.IsPlaying;
        for (var t = 0f; t < round * 3; t += 1 / 60f)
        {
            game.Frames(1);
            // Only the change from still to playing counts as a launch, however many frames the
            // shell then plays.
            if (first.IsPlaying && !was)
                sent.Add(t);
            was = first.IsPlaying;
        }

        // Three rounds are watched from an unknown point in the cycle, so one launch more or less
        // than three is allowed. The spacing below is the stricter check: a second display would
        // send the first shell again before a full round had passed.
        Assert.InRange(sent.Count, 2, 4);
        for (var i = 1; i < sent.Count; i++)
            Assert.True(
                sent[i] - sent[i - 1] > round - 0.2f,
                $"the first shell went up again after {sent[i] - sent[i - 1]} s"
            );
    }

    // The launch copies live under the puzzle, beside nothing else that draws sparks.
    private static List<Lumetra.Engine.Visuals.ParticleSystem> Copies(Field field) =>
        [
            .. field
                .Show.Transform.Children.Select(c => c.GameObject.GetComponent<Lumetra.Engine.Visuals.ParticleSystem>())
                .OfType<Lumetra.Engine.Visuals.ParticleSystem>(),
        ];
}
