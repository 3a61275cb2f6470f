/*
 * Loads the sounds of the content folder, prepares the chosen ones together, then makes and
 * measures them one by one for a table, with a spectrogram beside it when --out is given. The
 * figures are not judged: a run that gets as far as the table returns 0, and recipe errors on
 * loading return 1.
 */
using System.Globalization;
using Lumetra.Media.Sound;
using Lumetra.Media.Sound.Analysis;

namespace Lumetra.Workshop.Verbs;

/// <summary>Every sound rendered and measured, a line of figures each; with --out, a spectrogram picture each too.</summary>
public static class SoundsVerb
{
    public static int Run(string content, Arguments options)
    {
        SoundLibrary sounds;
        try
        {
            sounds = SoundLibrary.Load(Path.Combine(content, "sounds"));
        }
        catch (SoundRecipeException e)
        {
            foreach (var error in e.Errors)
                Console.WriteLine(error);
            // However many recipe errors were printed, they count as one failure.
            return Workshop.Summary(0, 1);
        }
        var output = options.Get("out");
        if (output != null)
            Directory.CreateDirectory(output);
        // Each word is the beginning of a name, and one match is enough; with no words every sound
        // is taken.
        var names = sounds.Names.Where(n => options.Words.Count == 0 || options.Words.Any(n.StartsWith)).ToList();
        sounds.Prepare(names);
        Console.WriteLine(
            $"{"sound", -22} {"seconds", 7} {"peak", 6} {"rms", 6} {"0.1 s", 6} {"0.4 s", 6} {"> 5 kHz", 8} {"centre", 7}"
        );
        foreach (var name in names)
        {
            var clip = sounds.Make(name);
            var s = clip.Samples;
            var rate = clip.SampleRate;
            // The invariant culture keeps the decimal point whatever the machine's language.
            // ShareAbove is scaled by 100 for the percentage, so 0.034 prints as 3.40%.
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{name, -22} {clip.Length, 7:0.00} {SoundMeasure.Peak(s), 6:0.000} {SoundMeasure.Rms(s), 6:0.000} {SoundMeasure.Loudest(s, rate, 0.1), 6:0.000} {SoundMeasure.Loudest(s, rate, 0.4), 6:0.000} {100 * SoundMeasure.ShareAbove(s, rate, 5000), 7:0.00}% {SoundMeasure.Centre(s, rate), 6:0} Hz"
                )
            );
            if (output != null)
                Spectrogram.Save(s, rate, Path.Combine(output, name + ".png"));
        }
        return 0;
    }
}
