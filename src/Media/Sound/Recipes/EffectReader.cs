/*
 * Turns the YAML mapping of one sheet into recipes, reporting mistakes to the RecipeFile and
 * reading on, so that one pass can find many. Read checks each sound's name and passes its mapping
 * to ReadEffect, which gathers strikes through ReadNote and bursts through ReadNoise. It then
 * builds an EffectLoopRecipe if it got a loop length, or an EffectRecipe if not. A recipe may be
 * returned although errors were reported, so its presence does not prove the sheet correct.
 */
using Lumetra.Media.Sound.Synthesis;
using YamlDotNet.RepresentationModel;

namespace Lumetra.Media.Sound.Recipes;

/// <summary>
/// Reads a sheet of one-shot sounds: each a name with its notes (instrument, pitch, start, length, gain) and
/// noise bursts, heard in a little room.
/// </summary>
internal static class EffectReader
{
    /// <summary>
    /// Fields keeps just the names it is given, so a new field must be added here as well as read
    /// below; otherwise it is reported as unknown and treated as absent.
    /// </summary>
    private static readonly string[] EffectFields = ["level", "room", "loop", "notes", "noise"];

    private static readonly string[] NoteFields =
    [
        "instrument",
        "pitch",
        "to",
        "start",
        "length",
        "gain",
        "bright",
        "repeat",
        "every",
        "fall",
        "detune",
    ];

    private static readonly string[] NoiseFields =
    [
        "start",
        "length",
        "gain",
        "band",
        "to",
        "q",
        "shape",
        "grain",
        "attack",
    ];

    /// <summary>The longest and shortest loop of an effect, in seconds.</summary>
    public const double LeastLoop = 0.5;

    public const double MostLoop = 12;

    public static List<IRecipe> Read(RecipeFile file, string sheet)
    {
        var recipes = new List<IRecipe>();
        var root = file.Mapping(file.Root, "a sheet of sounds");
        if (root == null)
            return recipes;
        foreach (var (key, value) in root.Children)
        {
            var name = (key as YamlScalarNode)?.Value ?? "";
            // A key that is not a scalar arrives here as an empty name. The length test is needed
            // because All is true of an empty string.
            if (name.Length == 0 || !name.All(c => c is >= 'a' and <= 'z' or >= '0' and <= '9' or '-'))
            {
                file.Error(key, $"\"{name}\" is no sound name: use lower-case letters, digits and dashes");
                continue;
            }
            var map = file.Mapping(value, $"the sound \"{name}\"");
            if (map != null && ReadEffect(file, $"{sheet}.{name}", map) is { } recipe)
                recipes.Add(recipe);
        }
        return recipes;
    }

    private static IRecipe? ReadEffect(RecipeFile file, string name, YamlMappingNode map)
    {
        var fields = file.Fields(map, EffectFields);
        var level = fields.Number("level", 0.5, 0.05, 1);
        var room = fields.Number("room", 0.15, 0, 1);
        var loop = fields.OptionalNumber("loop", LeastLoop, MostLoop);
        // Seeded from the full name, so the detunes hang on the name and on the order of the
        // draws. All notes share this generator, and each strike draws once even when detune is 0,
        // so adding a repeat shifts the draws of the notes after it.
        var random = new Random(Rings.Seed(name));
        var strikes = new List<Strike>();
        foreach (var note in Items(file, fields.Node("notes"), "notes"))
            ReadNote(file, note, strikes, random);
        var bursts = new List<Burst>();
        foreach (var noise in Items(file, fields.Node("noise"), "noise"))
        {
            if (ReadNoise(file, noise) is { } burst)
                bursts.Add(burst);
        }
        if (fields.Node("notes") == null && fields.Node("noise") == null)
            file.Error(map, "a sound needs \"notes\", \"noise\" or both");
        // The loop is null when left out and also when its value was refused; a bad loop is
        // reported and the sound is then built as a one-shot.
        if (loop is not { } seconds)
            return new EffectRecipe(name, new Score(strikes, bursts, room), level);
        return new EffectLoopRecipe(
            name,
            new Score(strikes, bursts.Select(b => RoundTheLoop(b, seconds)).ToList(), room),
            level,
            seconds
        );
    }

    /// <summary>
    /// A flat noise from the loop's start to its end or beyond runs all the way round: it is made a little longer
    /// and its end crossfaded into its own start, where a cut would be heard as a tick in the hiss.
    /// </summary>
    private static Burst RoundTheLoop(Burst b, double seconds)
    {
        if (b.Shape != NoiseShape.Flat || b.Start > 0 || b.Length < seconds)
            return b;
        // Loops under 1.2 seconds get a shorter fade: 2 seconds gives 0.3 and a burst of 2.3,
        // while 0.8 gives 0.2 and a burst of 1. A burst written longer than that is cut to it.
        var crossfade = Math.Min(0.3, seconds / 4);
        return b with { Length = seconds + crossfade, Crossfade = crossfade };
    }

    /// <summary>
    /// As an iterator it reports its errors only while the caller enumerates it. An entry of the
    /// wrong kind is passed over and the rest are still read.
    /// </summary>
    private static IEnumerable<YamlMappingNode> Items(RecipeFile file, YamlNode? node, string what)
    {
        var list = file.Sequence(node, $"\"{what}\"");
        if (list == null)
            yield break;
        foreach (var item in list.Children)
        {
            if (file.Mapping(item, $"each of \"{what}\"") is { } map)
                yield return map;
        }
    }

    private static void ReadNote(RecipeFile file, YamlMappingNode map, List<Strike> strikes, Random random)
    {
        var f = file.Fields(map, NoteFields);
        var instrument = f.Choice<Instrument>("instrument", required: true);
        var pitch = f.Hertz("pitch", required: true);
        var to = f.Hertz("to", required: false);
        var start = f.Number("start", 0, 0, 30);
        // Left null when absent, so that each strike falls back to Rings.Of its instrument.
        var length = f.OptionalNumber("length", 0.01, 30);
        var gain = f.Number("gain", 1, 0, 4);
        var bright = f.Number("bright", 0.5, 0, 1);
        // The range is checked before the cast, which drops the fraction: 2.9 gives 2 strikes.
        var repeat = (int)f.Number("repeat", 1, 1, 32);
        var every = f.Number("every", 0.06, 0.005, 5);
        var fall = f.Number("fall", 0.75, 0, 2);
        var detune = f.Number("detune", 0, 0, 1200);
        // Tested only after every field is read, so that a note without a pitch still has its
        // other mistakes reported.
        if (instrument is not { } voice || pitch is not { } hertz)
            return;
        for (var i = 0; i < repeat; i++)
        {
            // Each strike of a rattle lands a little off the last, as a loose thing would.
            var cents = detune * (random.NextDouble() * 2 - 1);
            // An octave is 1200 cents. With detune 1200 and a draw of 0.25, cents is -600 and
            // shift 0.707, taking 440 Hz to about 311. The same ratio scales "to", which stays
            // null if absent.
            var shift = Math.Pow(2, cents / 1200);
            // With repeat 3, every 0.06 and fall 0.75, the gains are 1, 0.75 and 0.5625 at 0, 0.06
            // and 0.12 seconds. A fall of 0 still leaves the first strike at full gain, as Pow(0,
            // 0) is 1.
            strikes.Add(
                new Strike(
                    voice,
                    hertz * shift,
                    start + i * every,
                    length ?? Rings.Of(voice),
                    gain * Math.Pow(fall, i),
                    bright,
                    to * shift
                )
            );
        }
    }

    private static Burst? ReadNoise(RecipeFile file, YamlMappingNode map)
    {
        var f = file.Fields(map, NoiseFields);
        var start = f.Number("start", 0, 0, 30);
        var length = f.RequiredNumber("length", 0.002, 30);
        var gain = f.Number("gain", 1, 0, 4);
        var band = f.Hertz("band", required: true);
        var to = f.Hertz("to", required: false);
        var q = f.Number("q", 1, 0.3, 30);
        // Choice returns null for an unknown shape too, so after its error the burst is read on as
        // Decay.
        var shape = f.Choice<NoiseShape>("shape", required: false) ?? NoiseShape.Decay;
        var grain = f.Number("grain", 0, 0, 1);
        var attack = f.Number("attack", 0.002, 0, 5);
        if (length is not { } seconds || band is not { } hertz)
            return null;
        return new Burst(start, seconds, gain, hertz, to, q, shape, grain, attack);
    }
}
