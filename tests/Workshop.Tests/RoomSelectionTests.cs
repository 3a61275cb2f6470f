/*
 * Checks how RoomSelection.Parse turns "all", a number or a range into room numbers, and which
 * error it gives when it cannot.
 */
namespace Lumetra.Workshop.Tests;

public class RoomSelectionTests
{
    /// <summary>
    /// The gaps matter: 43-45 is unbroken, while 43-46 runs into a missing 46.
    /// </summary>
    private static readonly int[] Existing = [28, 43, 44, 45, 75];

    [Theory]
    [InlineData("all", "28 43 44 45 75")]
    [InlineData("43", "43")]
    [InlineData("43-45", "43 44 45")]
    public void A_selection_names_the_rooms_by_folder_number(string text, string expected)
    {
        var rooms = RoomSelection.Parse(text, Existing, out var error);
        Assert.Null(error);
        Assert.Equal(expected, string.Join(' ', rooms));
    }

    [Theory]
    [InlineData("42", "no room 42")]
    [InlineData("43-46", "no room 46")]
    [InlineData("45-43", "is not all")]
    [InlineData("forty", "is not all")]
    public void A_number_without_a_room_is_a_failure(string text, string message)
    {
        var rooms = RoomSelection.Parse(text, Existing, out var error);
        // An error leaves nothing selected: 43-46 does not yield 43, 44 and 45.
        Assert.Empty(rooms);
        Assert.Contains(message, error);
    }
}
