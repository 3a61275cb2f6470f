/*
 * Feeds the save service many randomly damaged save and preference files and checks that intact
 * entries survive both the read at start and the next write. For each run Damage spoils the bytes
 * in one of seven ways, a service starts on them, and Survivors compares lines to work out which
 * entries must still be there. Those are looked up in what the service holds and in what
 * SaveFileFormat reads back from the rewritten file. One seeded generator per case makes the
 * draws, so a change in the order of draws changes which files are tried.
 */
using System.Text;
using KavrinGames.Lumetra2.Tests.Support;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Managers.SaveLoadManager;

/// <summary>
/// Save and preference files damaged as disks and people damage them: the game must start on each and keep every
/// entry whose line came through whole.
/// </summary>
public class DamagedSaveTests
{
    private const string Saves =
        "int\tSaveFileVersion\t1\nint\tTotalCrystals\t14\nint\tTotalTimePlayed\t86400\n"
        + "bool\tLevel.5f0c2a9e41d84b7c9a3e6b1d2c7f8e90.IsResolved\ttrue\n"
        + "bool\tLevel.0b8e1f3a5c7d49e2a6f4b3c1d0e9f8a7.IsResolved\tfalse\n"
        + "int\tLevel.5f0c2a9e41d84b7c9a3e6b1d2c7f8e90.HintsUsed\t2\n"
        + "string\tLastRoom\trooms/043\nstring\tNote\ttabs\\tand\\nbreaks \\\\ ñ\n"
        + "bool\tHint.9d2e4f6a8b0c41d3e5f7a9b1c3d5e7f9.Bought\ttrue\nint\tBalance\t-3\n";

    private const string Preferences =
        "bool\tPrivacyPolicyAgreed\ttrue\nbool\tMusicIsEnabled\tfalse\nbool\tSoundIsEnabled\ttrue\n"
        + "string\tLanguage\tes\nint\tPostProcessing\t1\n";

    /// <summary>How many damaged files each case tries; more when the environment asks for a long run.</summary>
    private static int Count =>
        int.TryParse(Environment.GetEnvironmentVariable("LUMETRA_DAMAGED_FILES"), out var n) && n > 0 ? n : 300;

    [Theory]
    [InlineData(ProcessorSaveLoad.FileName, Saves, 11)]
    [InlineData(ProcessorSaveLoad.PreferencesFileName, Preferences, 12)]
    public void The_game_starts_on_a_damaged_file_and_keeps_every_entry_whose_line_is_whole(
        string name,
        string whole,
        int seed
    )
    {
        var random = new Random(seed);
        var lines = whole.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var problems = new List<string>();
        for (var run = 0; run < Count && problems.Count < 5; run++)
        {
            var (kind, damaged) = Damage(Encoding.UTF8.GetBytes(whole), random);
            var files = new TestFileStore();
            files.Inner.Write(name, damaged);
            using var world = Worlds.WithDeferred(files);
            var service = new ProcessorSaveLoad();
            var file = name == ProcessorSaveLoad.FileName ? service.File : service.Preferences;
            // A write after start: what survived must go back into the file too.
            file.Set("Touched", true);
            var after = new Dictionary<string, object>();
            SaveFileFormat.TryParse(files.Inner.Read(name)!, after);
            foreach (var (key, value) in Survivors(lines, damaged))
            {
                // Equals on the boxed values compares type as well as value, so an entry that came
                // back as another type counts as lost.
                if (!file.TryGet<object>(key, out var held) || !held.Equals(value))
                    problems.Add($"{kind} #{run}: {key} was lost on reading");
                else if (!after.TryGetValue(key, out var written) || !written.Equals(value))
                    problems.Add($"{kind} #{run}: {key} was lost on the next write");
            }
        }
        Assert.Empty(problems);
    }

    /// <summary>The entries of the whole file's lines that still stand whole, alone under their key, in the damaged bytes.</summary>
    private static IEnumerable<(string Key, object Value)> Survivors(string[] lines, byte[] damaged)
    {
        var now = SplitLines(damaged);
        foreach (var line in lines)
        {
            // Single throws unless the line gives exactly one entry, so a line added to the
            // constants has to be valid and hold one entry.
            var entry = new Dictionary<string, object>();
            SaveFileFormat.TryParse(Encoding.UTF8.GetBytes(line), entry);
            var (key, value) = entry.Single();
            var keyField = Encoding.UTF8.GetBytes("\t" + line.Split('\t')[1] + "\t");
            // Both tests are needed: the line must stand byte for byte, and no other line may name
            // its key, since then two lines would compete for it. A file cut after the 1 of
            // TotalCrystals' 14 still names the key, but the line differs, so nothing is expected
            // of it.
            if (
                now.Count(l => l.AsSpan().IndexOf(keyField) >= 0) == 1
                && now.Any(l => Encoding.UTF8.GetBytes(line).AsSpan().SequenceEqual(l))
            )
                yield return (key, value);
        }
    }

    private static List<byte[]> SplitLines(byte[] bytes)
    {
        var lines = new List<byte[]>();
        var start = 0;
        // Running up to and including bytes.Length adds the tail after the last newline, so a
        // final line that lost only its newline still counts, and an empty file gives one empty
        // line.
        for (var i = 0; i <= bytes.Length; i++)
            if (i == bytes.Length || bytes[i] == '\n')
            {
                lines.Add(bytes[start..i]);
                start = i + 1;
            }
        return lines;
    }

    private static (string Kind, byte[] Bytes) Damage(byte[] whole, Random random)
    {
        var bytes = whole.ToArray();
        switch (random.Next(7))
        {
            case 0:
                return ("empty", []);
            case 1:
                // The cut takes at least the last byte, as Next stays below the length, and it may
                // leave nothing.
                return ("cut short", bytes[..random.Next(bytes.Length)]);
            case 2:
                for (var flips = random.Next(1, 9); flips > 0; flips--)
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return ("bits flipped", bytes);
            case 3:
                return (
                    "wrong type",
                    Replace(
                        whole,
                        random,
                        l => l.Split('\t') is [var t, var k, var v] ? $"{Other(t, random)}\t{k}\t{v}" : l
                    )
                );
            case 4:
                return (
                    "huge number",
                    Replace(whole, random, l => l.Split('\t') is [_, var k, _] ? $"int\t{k}\t{Huge(random)}" : l)
                );
            case 5:
                var junk = new byte[random.Next(1, 64)];
                random.NextBytes(junk);
                var at = random.Next(bytes.Length);
                return ("junk inside", [.. bytes[..at], .. junk, .. bytes[at..]]);
            default:
                var zeros = new byte[random.Next(1, 4096)];
                return ("zeros after", [.. bytes[..random.Next(bytes.Length)], .. zeros]);
        }
    }

    private static byte[] Replace(byte[] whole, Random random, Func<string, string> change)
    {
        var lines = Encoding.UTF8.GetString(whole).Split('\n');
        // The text ends in a newline, so the last piece of the split is empty, and Length - 1
        // keeps it from being picked. The ten lines of Saves give eleven pieces and an index from
        // 0 to 9.
        var i = random.Next(lines.Length - 1);
        lines[i] = change(lines[i]);
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    private static string Other(string type, Random random)
    {
        string[] types = ["bool", "int", "string", "float", "", "BOOL"];
        var other = types[random.Next(types.Length)];
        // A draw that matches the present type becomes float, so the bool, int and string lines
        // used here do change.
        return other == type ? "float" : other;
    }

    /// <summary>
    /// The middle two lie one past either end of the int range; the first is beyond 64 bits as
    /// well, and 1e309 is beyond double.
    /// </summary>
    private static string Huge(Random random) =>
        random.Next(4) switch
        {
            0 => "99999999999999999999999999",
            1 => "2147483648",
            2 => "-2147483649",
            _ => "1e309",
        };
}
