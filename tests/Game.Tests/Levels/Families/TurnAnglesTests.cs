/*
 * Checks TurnAngles.InPlace with an offset of 10, which allows up to and including 20 degrees
 * either way: 5 against 345 is 20 across the seam and passes, 6 is 21 and fails, and 725 counts as
 * 5.
 */
using KavrinGames.Lumetra2;

namespace Game.Tests.Levels.Families;

public class TurnAnglesTests
{
    [Theory]
    [InlineData(340f, 0f, true)]
    [InlineData(359.5f, 0f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(20f, 0f, true)]
    [InlineData(21f, 0f, false)]
    [InlineData(339f, 0f, false)]
    [InlineData(325f, 345f, true)]
    [InlineData(5f, 345f, true)]
    [InlineData(6f, 345f, false)]
    [InlineData(-30f, 345f, true)]
    [InlineData(725f, 0f, true)]
    [InlineData(180f, 0f, false)]
    public void A_piece_stands_right_within_twice_the_offset_of_its_target_on_either_side_of_the_seam(
        float angle,
        float required,
        bool right
    ) => Assert.Equal(right, TurnAngles.InPlace(angle, required, 10f));
}
