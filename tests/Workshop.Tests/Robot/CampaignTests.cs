using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Tests.Robot;

/// <summary>The whole game as a stranger plays it: the strongest test of the menus.</summary>
public class CampaignTests
{
    private static void AllPassed(IReadOnlyList<Campaign.Outcome> outcomes) =>
        Assert.Empty(outcomes.Where(o => !o.Passed).Select(o => $"{o.Stage}: {o.Text}"));

    private static string Said(IReadOnlyList<Campaign.Outcome> outcomes, string stage) =>
        outcomes.Single(o => o.Stage == stage).Text;

    [Fact]
    public void A_stranger_reaches_the_closing_message_with_every_room_won_and_nothing_lost_to_a_quit_half_way()
    {
        using var content = new ContentCopy();

        var outcomes = Campaign.Play(content.Folder, seed: 1);

        AllPassed(outcomes);
        var stages = outcomes.Select(o => o.Stage).ToList();
        Assert.Superset(content.Levels.ToHashSet(), stages.ToHashSet());
        Assert.Superset(
            new HashSet<string>
            {
                "privacy policy",
                "intro comics",
                "diary",
                "hint and advert card",
                "closing message",
            },
            stages.ToHashSet()
        );
        Assert.InRange(stages.IndexOf("quit and restart"), stages.IndexOf(content.Levels[0]), stages.Count);
        // The house's rooms before the ruins' make the real list long enough to be asked in its sixth level and to meet
        // an advert after the quit half-way, which starts the count of loads again: the fourth counted load shows one.
        Assert.StartsWith($"asked once, on entering {content.Levels[5]}", Said(outcomes, "rate request"));
        Assert.Contains(
            $"{content.Levels[content.Levels.Count / 2 + 3]} in run 2",
            Said(outcomes, "adverts between levels")
        );
    }

    [Fact]
    public void On_a_list_too_short_for_it_the_rate_request_never_comes_and_no_advert_between_levels_is_due()
    {
        using var content = new ContentCopy();
        content.KeepTheFirst(2);

        var outcomes = Campaign.Play(content.Folder, seed: 1);

        AllPassed(outcomes);
        Assert.Equal(2, content.Levels.Count);
        Assert.StartsWith("not due", Said(outcomes, "rate request"));
        Assert.StartsWith("none due", Said(outcomes, "adverts between levels"));
    }

    [Fact]
    public void On_a_list_long_enough_the_rate_request_and_an_advert_between_levels_are_met_where_due_and_closed()
    {
        using var content = new ContentCopy();
        content.DoubleTheList();
        var levels = content.Levels;

        var outcomes = Campaign.Play(content.Folder, seed: 1);

        AllPassed(outcomes);
        Assert.Contains($"on entering {levels[5]}", Said(outcomes, "rate request"));
        // The quit half-way starts the count of loads again: the fourth load counted after it shows one.
        Assert.Contains($"{levels[levels.Count / 2 + 3]} in run 2", Said(outcomes, "adverts between levels"));
    }

    [Fact]
    public void A_walkthrough_that_stops_short_of_winning_ends_the_campaign_in_its_room_naming_the_file()
    {
        using var content = new ContentCopy();
        var second = content.Levels[1];
        var walk = Path.Combine(content.Folder, second, "walkthrough.yaml");
        var lines = File.ReadAllLines(walk).ToList();
        // Without its last tap and what follows, the room is left unwon.
        File.WriteAllLines(
            walk,
            lines.Take(lines.FindLastIndex(l => l.StartsWith("- tap:", StringComparison.Ordinal)))
        );

        var outcomes = Campaign.Play(content.Folder, seed: 1);

        var last = outcomes[^1];
        Assert.Equal((second, false), (last.Stage, last.Passed));
        Assert.Contains($"content/{second}/walkthrough.yaml: after the last step: expected the room won", last.Text);
        AllPassed(outcomes.SkipLast(1).ToList());
    }
}
