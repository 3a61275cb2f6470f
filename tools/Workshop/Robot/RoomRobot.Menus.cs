using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

public sealed partial class RoomRobot
{
    /// <summary>The level loaded now, by its path in the level list; null between levels and on the menu.</summary>
    public static string? RoomPath => ProcessorLevels.Default?.CurLevel?.path;

    /// <summary>
    /// Presses a control of the interface (a button, a switch, an entry of a list) where it is drawn, once it takes
    /// the press there; fails naming what took it instead.
    /// </summary>
    public string? Press(GameObject control, string what)
    {
        Vector2? at = null;
        var ready = Hand.WaitUntil(
            () => (at = Hand.ScreenPointOf(control)) is { } p && TakesPress(control, p),
            Patience
        );
        if (!ready || at is not { } point)
        {
            var other = at is { } p ? boot.World.Dispatcher.HitTest(p)?.Name ?? "nothing" : "nothing on screen";
            return $"the {what} never took a press ({other} did)";
        }
        Hand.Tap(point);
        return null;
    }

    /// <summary>Whether a press on the control where it is drawn would reach it now.</summary>
    public bool Takes(GameObject control) => Hand.ScreenPointOf(control) is { } p && TakesPress(control, p);

    /// <summary>
    /// Reads on through comics and dialogs until the level at the path can be played; <paramref name="meanwhile"/>
    /// runs between frames, to close what comes on the way, and a problem it reports ends the wait.
    /// </summary>
    public string? WaitForRoom(string levelPath, Func<string?>? meanwhile = null)
    {
        string? problem = null;
        var ready = Hand.WaitUntil(
            () =>
            {
                problem ??= meanwhile?.Invoke();
                return problem != null
                    || (
                        !ReadOn()
                        && RoomPath == levelPath
                        && MonoUI.Default.CurState == MonoUI.State.Play
                        && !LoadingScreen.Default.IsOpened
                        && MonoLevelController.Default is { CurState: MonoLevelController.States.Play }
                        && Holder.ChildCount > 0
                    );
            },
            Patience + StoryPatience
        );
        if (problem != null)
            return problem;
        if (!ready)
            return $"{levelPath} did not become playable ({RoomPath ?? "no level"} is loaded)";
        Hand.Wait(0.3f);
        return null;
    }

    /// <summary>Reads on through the comics or a dialog on the screen, a tap at a time, until they end.</summary>
    public string? ReadStoryAway() =>
        Hand.WaitUntil(() => !ReadOn(), StoryPatience) ? null : "the comics or a dialog never ended";

    /// <summary>Reads a tutorial's message away by taps on the screen; null when none was up or it closed.</summary>
    public string? ReadMessageAway() => ReadTutorial();

    /// <summary>Taps the shadow beside the topmost shaded panel, as a player taps away.</summary>
    public string? TapTheShadow() => CloseByShadow();

    /// <summary>
    /// Waits while a hint plays and its pointers are on the screen, without doing what it shows, until the hint
    /// button takes a press again.
    /// </summary>
    public string? WatchHint()
    {
        var over = Hand.WaitUntil(
            () => !MonoLevelHint.HintPlaying && boot.World.FindAll<HintPointer>(includeInactive: false).Count == 0,
            Patience * 2
        );
        if (!over)
            return "the hint never stopped playing";
        var button = boot.Scene.HintButton.button;
        return Hand.WaitUntil(() => button.IsInteractableNow && Takes(button.GameObject), 2f)
            ? null
            : "the hint button stays dead after its hint";
    }
}
