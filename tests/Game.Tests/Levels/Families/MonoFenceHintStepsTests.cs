/*
 * Enters room 020, draws the fence answer of the pond by hand on top of a stray connection, and
 * checks what the hints make of it. Every net hint then counts as resolved while the pond stays
 * unsolved, so the next hint press has to empty the board and resolve pond-answer afresh.
 */
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels.Families;

public class MonoFenceHintStepsTests
{
    private static readonly string[] Nets = ["net-1", "net-2", "net-3", "net-4", "net-5", "net-6"];

    private static readonly (string From, string To)[] Answer =
    [
        ("p-1-0", "p-1-4"),
        ("p-4-0", "p-4-4"),
        ("p-3-1", "p-3-4"),
        ("p-2-1", "p-2-3"),
        ("p-1-1", "p-3-1"),
        ("p-2-3", "p-3-3"),
    ];

    private static MonoLevelHint Hint(GameRig game, string id) =>
        game.Object(id).GameObject.GetComponent<MonoLevelHint>()!;

    [Fact]
    public void With_every_net_of_the_answer_up_and_a_stray_one_spoiling_it_the_answer_is_the_next_hint_again()
    {
        using var game = RealRoom.Enter("020", crystals: 10);
        var pond = game.Object("pond").GameObject.GetComponent<FencePuzzle>()!;
        game.TapObject("well").Seconds(1.2f);
        game.PressHint().Seconds(5f);
        // Resolved once here, so the False further down shows that the strokes undid it, not that
        // it was never reached.
        Assert.True(Hint(game, "pond-answer").Resolved);

        // Across the left column, which parts its blue four in two halves of two.
        game.Stroke("p-0-2", "p-1-2");
        foreach (var (from, to) in Answer)
            game.Stroke(from, to);
        Assert.False(pond.Solved);
        Assert.All(Nets, n => Assert.True(Hint(game, n).Resolved));
        Assert.False(Hint(game, "pond-answer").Resolved);
        // Five seconds let the hint finish before the board is read.
        game.PressHint().Seconds(5f);

        Assert.Empty(pond.GetAllConnections());
        Assert.All(Nets, n => Assert.False(Hint(game, n).Resolved));
        Assert.True(Hint(game, "pond-answer").Resolved);
        Assert.Empty(game.Log.Errors);
    }
}
