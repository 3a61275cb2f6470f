/*
 * Checks the two things that make a content mistake easy to mend: the suggestion of a near name,
 * and the printed list of errors with their places. Suggest is tried alone first, then through
 * NoSuch, which adds its answer to the message.
 */
using System.Reflection;
using Lumetra.Engine.Content;

namespace Lumetra.Engine.Tests.Content;

public class ContentErrorsTests
{
    /// <summary>
    /// Swapped, missing and wrongly cased letters still find their name. "pump" and "x" are too far
    /// from every name listed, so they get null and no misleading guess.
    /// </summary>
    [Theory]
    [InlineData("fren", "fern")]
    [InlineData("interactable", "Interactable")]
    [InlineData("animTme", "animTime")]
    [InlineData("gat", "gate")]
    [InlineData("fountian", "fountain")]
    [InlineData("pump", null)]
    [InlineData("x", null)]
    public void A_misspelt_name_is_matched_to_the_closest_known_one_only_when_it_is_close(
        string name,
        string? expected
    ) =>
        Assert.Equal(expected, Suggest.Closest(name, ["fern", "lily", "gate", "fountain", "animTime", "Interactable"]));

    [Fact]
    public void A_name_that_differs_only_in_case_beats_one_a_letter_away()
    {
        // "Nest" comes first in the list and is one letter away, so neither list order nor a plain
        // count of changed letters may decide.
        Assert.Equal("Next", Suggest.Closest("next", ["Nest", "Next"]));
    }

    [Fact]
    public void Errors_print_as_file_line_column_and_message_in_the_order_of_the_file()
    {
        var errors = new ContentErrors();
        var file = "content/rooms/043/room.yaml";
        // Added out of order on purpose: the output has to be sorted by line, then by column,
        // giving 17:9, 17:52 and 30:2.
        errors.Add(new SourceMark(file, 30, 2), "second");
        errors.NoSuch(new SourceMark(file, 17, 52), "object", "fren", ["lily", "fern"]);
        errors.NoSuch(new SourceMark(file, 17, 9), "member", "zzz", ["Next"], "gate");

        Assert.Equal(
            [
                $"{file}:17:9: no member \"zzz\" on gate",
                $"{file}:17:52: no object \"fren\"; did you mean \"fern\"?",
                $"{file}:30:2: second",
            ],
            errors.Lines
        );
    }

    [Fact]
    public void A_failure_inside_a_guarded_load_becomes_an_error_without_a_stack_trace()
    {
        var errors = new ContentErrors();
        var at = new SourceMark("a.yaml", 3, 4);

        // Invoke wraps what the method throws in a TargetInvocationException, whose own message
        // says nothing useful. The expected line holds the inner message, so the guard has to
        // unwrap it.
        var ok = errors.Guard(
            at,
            () =>
                typeof(ContentErrorsTests)
                    .GetMethod(nameof(Throw), BindingFlags.NonPublic | BindingFlags.Static)!
                    .Invoke(null, null)
        );

        Assert.False(ok);
        Assert.Equal(["a.yaml:3:4: the drawing has no group \"gate\""], errors.Lines);
    }

    private static void Throw() => throw new KeyNotFoundException("the drawing has no group \"gate\"");
}
