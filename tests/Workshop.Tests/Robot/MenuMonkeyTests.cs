/*
 * Runs MenuMonkey on two fixed seeds with the action count that MenusVerb uses, and expects no
 * problem and a record of the screens visited.
 */
using Lumetra.Desktop.Composition;
using Lumetra.Workshop.Robot;
using Lumetra.Workshop.Verbs;

namespace Lumetra.Workshop.Tests.Robot;

/// <summary>The monkey over the menus on fixed seeds, on the real content.</summary>
public class MenuMonkeyTests
{
    private static string Content => ContentLocator.Find(workingFolderFirst: true)!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void After_a_monkey_s_presses_on_the_menus_every_screen_is_left_and_the_next_room_is_won(int seed)
    {
        var problem = MenuMonkey.Run(Content, seed, MenusVerb.Actions, out var screens);

        Assert.Null(problem);
        // Superset lets further screens appear, but these five must be among the keys.
        Assert.Superset(
            new HashSet<string> { "main menu", "Settings", "Levels Menu", "Privacy Policy", "room" },
            screens.Keys.ToHashSet()
        );
    }
}
