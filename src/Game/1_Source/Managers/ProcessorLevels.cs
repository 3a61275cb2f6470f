using System.Globalization;
using System.Numerics;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>Puts one level's content under the level holder and takes it away again; one load at a time.</summary>
public sealed class ProcessorLevels
{
    /// <summary>Frames between a level's spawn and the launch of its actors.</summary>
    public const int LaunchDelayFrames = 5;

    /// <summary>The loader's settings: the transform under which every level lives.</summary>
    public sealed class DataProcessorLevels
    {
        public Transform levelHolder = null!;
    }

    public static ProcessorLevels Default { get; private set; } = null!;

    public DataProcessorLevels data = new();
    private DataGameMain.Level? curLevel;
    private DataGameMain.Level? lastPlayed;
    private bool loading;

    public ProcessorLevels() => Default = this;

    public DataGameMain.Level? CurLevel => curLevel;
    public DataGameMain.Level? LastPlayed => lastPlayed;

    /// <summary>True when the level loaded now is the one loaded just before it: a restart.</summary>
    public static bool EasyMode => Default is { curLevel: { } cur } && cur == Default.lastPlayed;

    public void Setup(DataProcessorLevels settings) => data = settings;

    /// <summary>
    /// Loads the level (none: an empty holder) and completes five frames later; a level that cannot be built
    /// completes through <paramref name="onFailed"/> with an empty holder. False when a load is running already.
    /// </summary>
    public bool LoadLevel(DataGameMain.Level? level, Action OnComplete, Action? onFailed = null)
    {
        if (loading)
            return false;
        loading = true;
        var failed = false;
        try
        {
            var ui = MonoUI.Default;
            MonoPanelDialog.AbortDialog();
            ui?.panelPopup.ClosePanel();
            ui?.panelLevelComplete.ClosePanel();
            ui?.panelLevelFailed.ClosePanel();
            ProcessorInventory.Default?.CleanInventory();
            CleanHolder();
        }
        catch (Exception e)
        {
            ProcessorDebug.LogError(this, "Cleaning the level failed: " + e.Message + " ::: " + e.StackTrace);
        }
        lastPlayed = curLevel;
        curLevel = level;
        if (level != null)
        {
            // A room draws the same chances however the run came to it: from the menu, by next, or again.
            Platform.World.Reseed(level.path);
            failed = !TrySpawn(level);
        }
        ProcessorDeferredOperation.Default.Add(() => Complete(failed, OnComplete, onFailed), true, LaunchDelayFrames);
        return true;
    }

    /// <summary>Drops the level's pending actions and tweens, then releases its objects, sounds and camera blocks.</summary>
    public void CleanHolder()
    {
        var holder = data.levelHolder;
        var world = Platform.World;
        ProcessorDeferredOperation.Default.RemoveUnder(holder);
        world.Tweens.KillWhere(t => LevelOwnership.TargetIsUnder(t, holder));
        MonoCamera.Default?.EndLevelMotion();
        Functions.ReleaseAllChilds(holder, []);
        MonoLevelController.Default = null;
        world.Graphs.Prune();
        ProcessorSoundPool.Default?.ClearPull(ProcessorSoundPool.PoolLevel.GameLevel);
        MonoCamera.Default?.RemoveMoveBlock();
    }

    private bool TrySpawn(DataGameMain.Level level)
    {
        var holder = data.levelHolder;
        try
        {
            var root = level.LoadTemplate(holder).GameObject;
            while (root.Transform.Parent is { } parent && parent != holder)
                root = parent.GameObject;
            if (root.Transform.Parent != holder)
                root.Transform.SetParent(holder, false);
            root.Transform.LocalPosition = Vector3.Zero;
            root.Transform.LocalAngle = 0f;
            Platform.World.Awaken(root);
            return true;
        }
        catch (Exception e)
        {
            return Fail("Level " + level + " could not be loaded: " + e.Message + " ::: " + e.StackTrace);
        }
    }

    private void Complete(bool failed, Action onComplete, Action? onFailed)
    {
        if (!failed && curLevel != null)
        {
            try
            {
                Platform.World.Framework.Launch(data.levelHolder.GameObject);
                if (MonoPanelPauseMenu.Default?.textCurLevel is { } caption)
                    caption.Value =
                        Terms.Translate("Level") + " " + (curLevel.Index + 1).ToString(CultureInfo.InvariantCulture);
            }
            catch (Exception e)
            {
                failed = Fail("Level " + curLevel + " could not start: " + e.Message + " ::: " + e.StackTrace);
            }
        }
        Platform.UnloadUnusedAssets();
        loading = false;
        if (failed && onFailed != null)
            onFailed();
        else
            onComplete();
    }

    private bool Fail(string message)
    {
        ProcessorDebug.LogError(this, message);
        try
        {
            CleanHolder();
        }
        catch (Exception e)
        {
            ProcessorDebug.LogError(this, "Cleaning the level failed: " + e.Message);
        }
        curLevel = null;
        return false;
    }

    public override string ToString() => "KavrinGames.Lumetra2.ProcessorLevels";
}
