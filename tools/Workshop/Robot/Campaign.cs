using KavrinGames.Lumetra2;
using Lumetra.Engine.Content;
using Lumetra.Engine.Hosting;

namespace Lumetra.Workshop.Robot;

/// <summary>
/// A stranger's whole game by pointer, from an empty save in a data folder of its own to the closing message, in
/// stages: the menus, every room of the level list by its walkthrough, and half-way a quit and a new game on the
/// same folder that must find everything as it was left. A stage of play that fails ends the run.
/// </summary>
public sealed partial class Campaign : IDisposable
{
    private readonly string content;
    private readonly int seed;
    private readonly string folder;
    private readonly DiskFileStore files;
    private readonly Dictionary<string, IReadOnlyList<WalkStep>> walks = [];
    private readonly List<Load> loads = [];
    private readonly Interruptions interruptions;
    private readonly string? shots;
    private RoomRobot robot;
    private string seen = "";
    private int shot;
    private double played;

    /// <summary>A stage's name and what it saw, or what went wrong in it.</summary>
    public readonly record struct Outcome(string Stage, bool Passed, string Text);

    /// <summary>A stage of play, after whose failure the rest cannot be reached, or a tally of what play met.</summary>
    private readonly record struct Stage(string Name, Func<string?> Run, bool Tally = false);

    /// <summary>A room entered, by its place in the list, in which run of the game, and whether a video came first.</summary>
    private readonly record struct Load(string Path, int Index, int Run, bool AfterVideo);

    private Campaign(string content, int seed, string? shots)
    {
        this.content = content;
        this.seed = seed;
        this.shots = shots;
        folder = Path.Combine(Path.GetTempPath(), $"lumetra-campaign-{Environment.ProcessId}-{Guid.NewGuid():N}");
        files = new DiskFileStore(folder);
        robot = Boot();
        interruptions = new Interruptions(robot) { Shoot = Shoot };
    }

    /// <summary>
    /// Plays the campaign, telling each stage as it ends; the outcomes, the failed one last. With a folder for
    /// <paramref name="shots"/>, a picture of the screen is kept there after each stage and of each interruption.
    /// </summary>
    public static IReadOnlyList<Outcome> Play(
        string content,
        int seed,
        Action<Outcome>? told = null,
        string? shots = null
    ) => Play(content, seed, out _, told, shots);

    /// <summary>The same, telling the seconds of game time that both runs of the game took together.</summary>
    public static IReadOnlyList<Outcome> Play(
        string content,
        int seed,
        out double gameSeconds,
        Action<Outcome>? told = null,
        string? shots = null
    )
    {
        using var campaign = new Campaign(content, seed, shots);
        var outcomes = campaign.Play(told);
        gameSeconds = campaign.played + campaign.robot.Hand.Elapsed;
        return outcomes;
    }

    private IReadOnlyList<Outcome> Play(Action<Outcome>? told)
    {
        var outcomes = new List<Outcome>();
        if (ReadWalkthroughs() is { } unreadable)
        {
            outcomes.Add(new Outcome("walkthroughs", false, unreadable));
            told?.Invoke(outcomes[^1]);
            return outcomes;
        }
        foreach (var stage in Stages())
        {
            seen = "";
            var problem = stage.Run();
            if (problem == null && robot.Errors.FirstOrDefault() is { } error)
                problem = "logged: " + error;
            outcomes.Add(new Outcome(stage.Name, problem == null, problem ?? seen));
            if (!stage.Tally)
                Shoot(stage.Name);
            told?.Invoke(outcomes[^1]);
            if (problem != null && !stage.Tally)
                break;
        }
        return outcomes;
    }

    private IEnumerable<Stage> Stages()
    {
        var levels = robot.Boot.Data.levels;
        yield return new Stage("privacy policy", AgreeToThePolicy);
        yield return new Stage("settings", ChangeSettings);
        yield return new Stage("intro comics", StartAndReadTheComics);
        yield return new Stage("diary", ReadANote);
        yield return new Stage("hint and advert card", EarnAndUseAHint);
        // Half the rooms are won before the quit; the next is left with a hint paid for in it.
        var half = levels.Count / 2;
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            if (i == half && i > 0)
            {
                yield return new Stage($"{level.path}: a paid hint", () => PayForAHint(level));
                yield return new Stage("quit and restart", QuitAndRestart);
                yield return new Stage("nothing lost", () => NothingLost(level));
            }
            yield return new Stage(level.path, () => WinRoom(level));
        }
        yield return new Stage("closing message", ReadTheClosingMessage);
        yield return new Stage("rate request", TheRateRequestCameWhereDue, Tally: true);
        yield return new Stage("adverts between levels", TheAdvertsCameWhereDue, Tally: true);
    }

    private string? ReadWalkthroughs()
    {
        var errors = new ContentErrors();
        foreach (var level in robot.Boot.Data.levels)
        {
            var file = Path.Combine(content, level.path, "walkthrough.yaml");
            if (!File.Exists(file))
                return $"{level.path} has no walkthrough.yaml";
            walks[level.path] = Walkthrough.Parse(file, File.ReadAllText(file), errors);
        }
        if (robot.Boot.Data.levels.Count < 2)
            return "the level list needs two rooms at least, to quit between them";
        return errors.IsEmpty ? null : errors.ToString();
    }

    /// <summary>A game on the campaign's data folder, as the window starts one, with no consent assumed.</summary>
    private RoomRobot Boot() => RoomRobot.Open(content, room: 0, seed, agreed: false, files: files);

    private void Shoot(string name)
    {
        if (shots == null)
            return;
        var file = $"{++shot:D2}-{string.Concat(name.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-'))}.png";
        using var renderer = new Lumetra.Media.Drawing.SceneRenderer(robot.Boot.Content.Art);
        Lumetra.Media.Drawing.Snapshot.SavePng(renderer, robot.Boot.World, Path.Combine(shots, file), 540, 960);
    }

    private void Saw(string what) => seen = seen.Length == 0 ? what : seen + "; " + what;

    private static DataGameMain Data => DataGameMain.Default;

    private GameScene Scene => robot.Boot.Scene;

    public void Dispose()
    {
        robot.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (DirectoryNotFoundException) { }
    }
}
