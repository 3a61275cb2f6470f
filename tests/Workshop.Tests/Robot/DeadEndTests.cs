namespace Lumetra.Workshop.Tests.Robot;

/// <summary>
/// A cellar whose stove burns whatever it is fed (room 901), and the same cellar with a stove that is only drawn
/// (room 902): the key is the only way out, so a key fed to the stove leaves a room that can be neither won nor lost.
/// </summary>
public class DeadEndTests
{
    /// <summary>Runs the Workshop as its command line does; its exit code and what it printed.</summary>
    private static (int Exit, string Output) Workshop(params string[] args)
    {
        using var content = new FixtureContent("TrapContent");
        var output = new StringWriter();
        var (outBefore, errorBefore) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(output);
        try
        {
            return (Lumetra.Workshop.Workshop.Run([.. args, "--content", content.Folder]), output.ToString());
        }
        finally
        {
            Console.SetOut(outBefore);
            Console.SetError(errorBefore);
        }
    }

    [Fact]
    public void A_monkey_that_feeds_the_only_key_to_the_stove_reports_a_dead_end_with_the_room_the_seed_and_what_it_saw()
    {
        var (exit, output) = Workshop("play", "901", "--by", "monkey", "--seed", "1");

        Assert.Equal(1, exit);
        Assert.Contains("room 901 seed 1: FAILED a dead end after [", output);
        Assert.Contains("tap key (took key)", output);
        Assert.Contains("drop key on stove (key gone)", output);
        Assert.EndsWith("0 passed, 1 failed\n", output);
    }

    [Theory]
    [InlineData("901", "walkthrough", "1")]
    [InlineData("901", "hints", "1")]
    [InlineData("902", "monkey", "3")]
    public void A_room_whose_key_reaches_the_door_passes(string room, string by, string runs)
    {
        var (exit, output) = Workshop("play", room, "--by", by, "--seed", "1", "--runs", runs);

        Assert.True(exit == 0, output);
        Assert.EndsWith($"{runs} passed, 0 failed\n", output);
    }
}
