using KavrinGames.Lumetra2;
using Lumetra.Desktop.Composition;
using Lumetra.Engine.Hosting;
using Lumetra.SaveWorker;
using Ondrel.Source;

// The game, headless, on real files in the given folder, saving without end until it is killed; it says on its
// standard output what it is about to write and what has been written, so that the files can be judged after.
if (args is not [var folder, var seedText] || !int.TryParse(seedText, out var seed))
{
    Console.Error.WriteLine("usage: SaveWorker FOLDER SEED");
    return 2;
}
var content = ContentLocator.Find(workingFolderFirst: false);
if (content == null)
{
    Console.Error.WriteLine("no content folder");
    return 1;
}
using var boot = GameBoot.Start(
    new BootOptions
    {
        ContentFolder = content,
        Files = new ReportingStore(new DiskFileStore(folder), Console.Out),
        Seed = seed,
    }
);
const float frame = 1f / 60;
var random = new Random(seed);
var data = boot.Data;
ProcessorGameSession.Default.StartLevel(data.levels[0]);
Console.Out.WriteLine("playing");
while (true)
{
    // In a level the time played is saved every second; the settings add saves of other entries between.
    boot.World.Step(frame);
    switch (random.Next(40))
    {
        case 0:
            Set(DataGameMain.SaveKeyMusicIsEnabled, !data.MusicIsEnabled, v => data.MusicIsEnabled = v);
            break;
        case 1:
            Set(DataGameMain.SaveKeySoundIsEnabled, !data.SoundIsEnabled, v => data.SoundIsEnabled = v);
            break;
        case 2:
            Set(DataGameMain.SaveKeyTotalCrystals, random.Next(1000), v => data.TotalCrystals = v);
            break;
    }
}

static void Set<T>(string key, T value, Action<T> save)
    where T : notnull
{
    var text = value.ToString()!.ToLowerInvariant();
    Console.Out.WriteLine($"set {key} {text}");
    save(value);
    Console.Out.WriteLine($"saved {key} {text}");
}
