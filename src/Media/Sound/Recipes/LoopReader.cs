/*
 * Turns the YAML nodes of one loop into a LoopRecipe whose score lists timed strikes over its
 * whole length. Read checks the top fields and works out the length in seconds, then ReadVoice
 * lays each voice's steps, parsed by Steps and Chord, along that time. All voices add to one
 * strike list and draw from one random generator, so their order affects the result. Mistakes
 * gather in the RecipeFile and reading goes on where it can, so a recipe may come back although
 * errors were found: the caller must look at file.Errors too.
 */
using System.Globalization;
using Lumetra.Media.Sound.Synthesis;
using YamlDotNet.RepresentationModel;

namespace Lumetra.Media.Sound.Recipes;

/// <summary>
/// Reads a loop's score: a tempo, a bar, a number of bars, and voices that each play a pattern of notes over and
/// over. In a pattern a note is A4, a chord A3+E4, "." is a rest, "-" holds what sounds, and "|" only marks a bar.
/// </summary>
internal static class LoopReader
{
    /// <summary>No loop is shorter, so that the ear does not catch it coming round.</summary>
    public const double LeastSeconds = 30;

    private static readonly string[] LoopFields = ["tempo", "bar", "bars", "room", "voices"];

    private static readonly string[] VoiceFields =
    [
        "instrument",
        "gain",
        "step",
        "ring",
        "bright",
        "from",
        "until",
        "pattern",
    ];

    public static LoopRecipe? Read(RecipeFile file, string name)
    {
        var root = file.Mapping(file.Root, "a loop");
        if (root == null)
            return null;
        var fields = file.Fields(root, LoopFields);
        var tempo = fields.RequiredNumber("tempo", 30, 240);
        var bar = fields.Number("bar", 4, 1, 12);
        var bars = fields.RequiredNumber("bars", 1, 400);
        var room = fields.Number("room", 0.3, 0, 1);
        var voices = file.Sequence(fields.Required("voices"), "\"voices\"");
        if (tempo is not { } bpm || bars is not { } count)
            return null;
        // Seconds per beat: at tempo 120 a beat is 0.5 s, so 16 bars of 4 beats last 32 s.
        var beat = 60 / bpm;
        var seconds = count * bar * beat;
        // Too short a loop is reported without returning, so that mistakes in its voices are found
        // in the same pass.
        if (seconds < LeastSeconds)
        {
            var at = fields.Node("bars")!;
            file.Error(
                at,
                $"the loop lasts {seconds.ToString("0.0", CultureInfo.InvariantCulture)} s; it needs at least {LeastSeconds} s: more bars or a slower tempo"
            );
        }
        var strikes = new List<Strike>();
        // Seeded from the name, so the small shifts in time and loudness are the same on each run.
        // A new name, or a note added to an early voice, changes the draws of what follows.
        var random = new Random(Rings.Seed(name));
        foreach (var voice in voices?.Children ?? [])
        {
            if (file.Mapping(voice, "each voice") is { } map)
                ReadVoice(file, map, new Timing(beat, bar, count, seconds), strikes, random);
        }
        return new LoopRecipe(name, new Score(strikes, [], room), seconds);
    }

    private readonly record struct Timing(double Beat, double Bar, double Bars, double Seconds);

    private static void ReadVoice(
        RecipeFile file,
        YamlMappingNode map,
        Timing timing,
        List<Strike> strikes,
        Random random
    )
    {
        var f = file.Fields(map, VoiceFields);
        var instrument = f.Choice<Instrument>("instrument", required: true);
        var gain = f.Number("gain", 0.5, 0, 4);
        // Written in beats, kept in seconds: a step of 0.5 at tempo 120 is 0.25 s.
        var step = f.Number("step", 1, 1 / 16.0, 64) * timing.Beat;
        var ring = f.OptionalNumber("ring", 0.01, 30);
        var bright = f.Number("bright", 0.5, 0, 1);
        // Bars are counted from 0, so with bars of 2 s a voice from 4 until 8 plays from 8 s up
        // to, not including, 16 s.
        var from = f.Number("from", 0, 0, timing.Bars) * timing.Bar * timing.Beat;
        var until = f.Number("until", timing.Bars, 0, timing.Bars) * timing.Bar * timing.Beat;
        var node = f.Required("pattern");
        if (node != null && node is not YamlScalarNode)
            file.Error(node, "\"pattern\" should be text: notes, chords (A3+E4), rests (.) and holds (-)");
        if (instrument is not { } voice || node is not YamlScalarNode pattern)
            return;
        var steps = Steps(file, pattern);
        // A blank pattern, or one of bar marks alone, must stop here: the loop below takes i
        // modulo this count.
        if (steps.Count == 0)
        {
            file.Error(pattern, "the pattern has no steps");
            return;
        }
        // Places in strikes of the notes a hold would lengthen. They stay valid because strikes is
        // only added to or replaced in place.
        var held = new List<int>();
        var i = 0;
        // Adding step again and again gathers rounding error; the small margin stops an extra step
        // from slipping in at until.
        for (var t = from; t < until - 1e-9; t += step, i++)
        {
            // The pattern wraps by steps, not by bars: with 3 steps, the fourth plays the first
            // again. A hold that opens the pattern thus stretches the chord that closed the round
            // before.
            var chord = steps[i % steps.Count];
            if (chord == null)
            {
                // After a rest there is nothing to stretch, so a hold that follows it adds
                // silence.
                held.Clear();
                continue;
            }
            if (chord.Length == 0)
            {
                // A hold stretches the notes that sound now by one more step.
                foreach (var index in held)
                    strikes[index] = strikes[index] with { Length = strikes[index].Length + step };
                continue;
            }
            held.Clear();
            // The remainder is measured to the nearest bar line, on either side, so a time that
            // rounding left just short still counts: with bars of 2 s, 1.9999999 gives about
            // -0.0000001.
            var downbeat = Math.Abs(Math.IEEERemainder(t, timing.Bar * timing.Beat)) < 1e-6;
            foreach (var hertz in chord)
            {
                // A player is never quite on the grid: a few milliseconds late or early, a little louder or softer.
                var late = voice == Instrument.Pad ? 0 : (random.NextDouble() - 0.5) * 0.012;
                // Between 0.88 and 1.12 of the gain, and 1.12 times that on the first beat of a
                // bar.
                var loud = (downbeat ? 1.12 : 1) * (0.88 + 0.24 * random.NextDouble());
                // The score's own ring wins. Otherwise a pad outlasts its step by a second, so
                // that successive chords overlap.
                var length = ring ?? (voice == Instrument.Pad ? step + 1.0 : Rings.Of(voice));
                held.Add(strikes.Count);
                // A note at time 0 may be drawn up to 6 ms early; the floor keeps it from starting
                // before the loop does.
                strikes.Add(new Strike(voice, hertz, Math.Max(0, t + late), length, gain * loud, bright));
            }
        }
    }

    /// <summary>The pattern's steps: a chord's pitches, an empty array for a hold, null for a rest.</summary>
    private static List<double[]?> Steps(RecipeFile file, YamlScalarNode pattern)
    {
        var steps = new List<double[]?>();
        var lines = (pattern.Value ?? "").Split('\n');
        for (var l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            var at = 0;
            while (at < line.Length)
            {
                if (char.IsWhiteSpace(line[at]))
                {
                    at++;
                    continue;
                }
                var end = at;
                while (end < line.Length && !char.IsWhiteSpace(line[end]))
                    end++;
                var token = line[at..end];
                if (token != "|")
                    steps.Add(
                        token switch
                        {
                            "." => null,
                            "-" => [],
                            _ => Chord(file, pattern, token, l, at),
                        }
                    );
                at = end;
            }
        }
        return steps;
    }

    /// <summary>
    /// Gives null at the first bad note, after reporting it. Steps stores that null like a rest, so
    /// the later steps keep their places and are still checked.
    /// </summary>
    private static double[]? Chord(RecipeFile file, YamlScalarNode pattern, string token, int line, int offset)
    {
        var notes = token.Split('+');
        var pitches = new double[notes.Length];
        // Where the current note starts in the token, counting each "+": in A3+E4 the second
        // starts at 3.
        var within = 0;
        for (var n = 0; n < notes.Length; n++)
        {
            if (!Pitch.TryParse(notes[n], out pitches[n]) || notes[n].Any(char.IsWhiteSpace))
            {
                var (l, c) = file.Locate(pattern, line, offset + within);
                file.Error(l, c, $"\"{notes[n]}\" is no note: write A4, F#3 or Bb5, \".\" to rest or \"-\" to hold");
                return null;
            }
            within += notes[n].Length + 1;
        }
        return pitches;
    }
}
