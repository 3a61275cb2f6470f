/*
 * Checks that a faulty recipe makes SoundLibrary.Load throw a SoundRecipeException that points at
 * the mistake. Each test writes its recipes into a scratch folder through ShippedSounds.Scratch
 * and loads that folder. The theory tries one mistake at a time, and the last test spreads several
 * over three files to show that loading collects them instead of stopping at the first. Lines and
 * columns count from 1 and include the indent.
 */
using Lumetra.Media.Sound;

namespace Lumetra.Media.Tests.Sound;

public class RecipeErrorTests
{
    /// <summary>
    /// Each row gives the file, its text, the line and column expected, and a part of the message.
    /// A bad value is reported where the value starts: in "    - { instrument: malet" the brace is
    /// at column 7, the key at 9 and the value at 21. An unknown field is reported at its key, a
    /// missing one at the opening brace. In the last row four bars at tempo 60 last 16 s, and the
    /// error points at the number of bars.
    /// </summary>
    public static TheoryData<string, string, long, long, string> Mistakes() =>
        new()
        {
            {
                "wood.yaml",
                "tap:\n  notes:\n    - { instrument: malet, pitch: D4 }\n",
                3,
                21,
                "unknown instrument \"malet\"; did you mean \"mallet\"?"
            },
            {
                "wood.yaml",
                "tap:\n  notes:\n    - { instrument: bell, pitch: H4 }\n",
                3,
                34,
                "\"pitch\" should be a note"
            },
            {
                "wood.yaml",
                "tap:\n  notes:\n    - { instrument: bell, pitch: A4, lenght: 1 }\n",
                3,
                38,
                "unknown field \"lenght\"; did you mean \"length\"?"
            },
            {
                "wood.yaml",
                "tap:\n  level: 3\n  noise:\n    - { length: 0.1, band: 900 }\n",
                2,
                10,
                "\"level\" is 3; it should be from 0.05 to 1"
            },
            { "wood.yaml", "tap:\n  notes:\n    - { pitch: A4 }\n", 3, 7, "missing \"instrument\"" },
            {
                "wood.yaml",
                "drag:\n  loop: 0.1\n  noise:\n    - { length: 0.1, band: 900, shape: flat }\n",
                2,
                9,
                "\"loop\" is 0.1; it should be from 0.5 to 12"
            },
            { "wood.yaml", "tap:\n  level: 0.5\n   room: 0.2\n", 3, 8, "found invalid mapping" },
            {
                "music/harbour.yaml",
                "tempo: 60\nbars: 8\nvoices:\n  - instrument: pluck\n    pattern: |\n      C4 E4 G4 |\n      A4 X9 C5\n",
                7,
                10,
                "\"X9\" is no note"
            },
            {
                "music/harbour.yaml",
                "tempo: 60\nbars: 4\nvoices:\n  - { instrument: pluck, pattern: C4 }\n",
                2,
                7,
                "the loop lasts 16.0 s; it needs at least 30 s"
            },
        };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_is_reported_at_its_file_line_and_column(
        string file,
        string text,
        long line,
        long column,
        string message
    )
    {
        var folder = ShippedSounds.Scratch((file, text));

        // Load itself must throw, before any sound is asked for.
        var thrown = Assert.Throws<SoundRecipeException>(() => SoundLibrary.Load(folder));

        // One mistake must give one error, with no others following from it.
        var error = Assert.Single(thrown.Errors);
        Assert.Equal(Path.Combine(folder, file), error.File);
        Assert.Equal((line, column), (error.Line, error.Column));
        Assert.Contains(message, error.Message);
        Assert.StartsWith($"{Path.Combine(folder, file)}:{line}:{column}: ", thrown.Message);
    }

    [Fact]
    public void Every_mistake_in_every_file_is_reported_together()
    {
        var folder = ShippedSounds.Scratch(
            (
                "glass.yaml",
                "tap:\n  notes:\n    - { instrument: glas, pitch: E6 }\n    - { instrument: glass, pitch: E66 }\n"
            ),
            ("paper.yaml", "Tap:\n  noise:\n    - { length: 0.1 }\n"),
            ("music/menu.yaml", "tempo: 600\nbars: 8\nvoices: []\n")
        );

        var thrown = Assert.Throws<SoundRecipeException>(() => SoundLibrary.Load(folder));

        // Only the file name is kept, as the scratch folder has a random one.
        var places = thrown.Errors.Select(e => $"{Path.GetFileName(e.File)}:{e.Line}:{e.Column}").ToList();
        // The list is exact and in order: the top folder's files come first, then the one under
        // music, and errors within a file go by line. The empty voices in menu.yaml must add no
        // error beside the tempo's.
        Assert.Equal(["glass.yaml:3:21", "glass.yaml:4:35", "paper.yaml:1:1", "menu.yaml:1:8"], places);
    }
}
