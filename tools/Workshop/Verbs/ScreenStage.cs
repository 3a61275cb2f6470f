using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Desktop.Composition;
using Lumetra.Engine;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Scene;
using Lumetra.Media.Drawing;
using Lumetra.Workshop.Robot;
using Ondrel.Source;

namespace Lumetra.Workshop.Verbs;

/// <summary>
/// A game started in one language on a save made for the pictures, and what a tour of its screens needs: time to
/// pass, taps, and a picture of the frame under a name, with the texts on show that do not fit their boxes.
/// </summary>
public sealed class ScreenStage : IDisposable
{
    private readonly GameBoot boot;
    private readonly MemoryLog log;
    private readonly SceneRenderer renderer;
    private readonly ScreenAlbum album;
    private int errorsTold;

    private ScreenStage(GameBoot boot, ScreenAlbum album, MemoryLog log)
    {
        this.boot = boot;
        this.album = album;
        this.log = log;
        renderer = new SceneRenderer(boot.Content.Art);
        Hand = new PointerHand(boot.World);
    }

    public PointerHand Hand { get; }
    public World World => boot.World;
    public GameScene Scene => boot.Scene;
    public MonoUI UI => boot.Scene.UI;
    public static Vector2 Middle => new(540, 960);

    private static readonly DateTime Epoch = new(2026, 3, 14, 20, 30, 0, DateTimeKind.Utc);

    /// <summary>A fresh game in the album's language: with the privacy policy agreed or not, and a save of these entries.</summary>
    public static ScreenStage Start(
        string content,
        ScreenAlbum album,
        bool agreed,
        IReadOnlyDictionary<string, object>? save = null
    )
    {
        var files = new MemoryFileStore();
        if (save != null)
            files.Write(ProcessorSaveLoad.FileName, SaveFileFormat.Write(save));
        if (agreed)
            files.Write(
                ProcessorSaveLoad.PreferencesFileName,
                SaveFileFormat.Write(
                    new Dictionary<string, object> { [DataGameMain.SaveKeyPrivacyPolicyAgreed] = true }
                )
            );
        var log = new MemoryLog();
        ScreenStage? stage = null;
        var boot = GameBoot.Start(
            new BootOptions
            {
                ContentFolder = content,
                Files = files,
                Log = log,
                Development = true,
                Seed = 1,
                SystemLanguage = album.Language,
                // A clock that goes with the game's time from a fixed start, so that the times shown are the same
                // from run to run.
                WallClock = () => Epoch.AddSeconds(stage?.Hand.Elapsed ?? 0),
            }
        );
        stage = new ScreenStage(boot, album, log);
        return stage;
    }

    public void Wait(float seconds) => Hand.Wait(seconds);

    public bool WaitUntil(Func<bool> condition, float seconds) => Hand.WaitUntil(condition, seconds);

    /// <summary>Taps an object where it is drawn; false when it is not on the screen.</summary>
    public bool Tap(GameObject obj)
    {
        if (Hand.ScreenPointOf(obj) is not { } at)
            return false;
        Hand.Tap(at);
        return true;
    }

    public bool Shows(MonoPanel panel) => panel.CurState == MonoPanel.State.Opened;

    /// <summary>Draws the frame under a name in the album, with what does not fit and the errors logged since the last.</summary>
    public void Shoot(string name)
    {
        var errors = log.Errors.Skip(errorsTold).ToList();
        errorsTold += errors.Count;
        album.Add(name, Snapshot.Render(renderer, World), ShownTexts.Overflowing(World), errors);
    }

    /// <summary>Tells of a screen that this content gives nothing to show, or shows only in part.</summary>
    public void Note(string name, string why) => album.Note(name, why);

    public void Dispose()
    {
        renderer.Dispose();
        boot.Dispose();
    }
}
