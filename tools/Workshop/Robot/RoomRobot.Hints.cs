using System.Numerics;
using KavrinGames.Lumetra2;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

public sealed partial class RoomRobot
{
    private const int MostHintPresses = 40;

    /// <summary>
    /// Wins the room the way a stuck player would: presses the hint button, earns crystals by watching a video when it
    /// has none, and does what the hint's pointer shows — a tap where it points, a drag where it slides — or waits
    /// while a puzzle plays its own answer; until the room is won.
    /// </summary>
    public string? PlayByHints()
    {
        for (var press = 0; press < MostHintPresses; press++)
        {
            if (Won)
                return null;
            if (Lost)
                return "the room was lost while following its hints";
            if (Uncover() is { } covered)
                return covered;
            Hand.WaitUntil(
                () => !MonoLevelHint.HintPlaying && boot.Scene.HintButton.button.IsInteractableNow,
                Patience
            );
            if (TapButton(boot.Scene.HintButton.button, "hint") is { } problem)
                return problem;
            Hand.Wait(0.4f);
            if (MonoUI.Default.panelCrystals.CurState == MonoPanel.State.Opened)
            {
                if (EarnCrystals() is { } noCrystals)
                    return noCrystals;
                continue;
            }
            if (Follow() is { } lost)
                return lost;
            if (Errors.FirstOrDefault() is { } error)
                return "logged: " + error;
        }
        return Won ? null : $"still not won after {MostHintPresses} presses of the hint button";
    }

    /// <summary>Closes, by their own buttons, the panels that a player may have left open over the room.</summary>
    private string? Uncover()
    {
        var ui = MonoUI.Default;
        if (ui.panelPauseMenu.CurState == MonoPanel.State.Opened)
            return TapButton(boot.Scene.ContinueButton, "continue") ?? WaitAWhile();
        if (ui.panelCrystals.CurState == MonoPanel.State.Opened)
        {
            var panel = boot.World.FindAll<MonoCrystalsPanel>().FirstOrDefault();
            // Dimmed after a video, the panel takes no taps and closes by itself.
            if (panel is { fadeBlock.GameObject.ActiveSelf: true })
                return WaitAWhile();
            return panel == null
                ? "the crystals panel cannot be closed"
                : TapButton(panel.buttonClose, "close") ?? WaitAWhile();
        }
        return null;
    }

    private string? WaitAWhile()
    {
        Hand.Wait(0.6f);
        return null;
    }

    /// <summary>Watches a video to its end from the crystals panel.</summary>
    private string? EarnCrystals()
    {
        var panel = boot.World.FindAll<MonoCrystalsPanel>().FirstOrDefault();
        if (panel == null)
            return "the crystals panel has no video button";
        var before = DataGameMain.Default.TotalCrystals;
        if (TapButton(panel.buttonRewardedVideo, "watch") is { } problem)
            return problem;
        return Hand.WaitUntil(() => DataGameMain.Default.TotalCrystals > before && !Covered(), Patience)
            ? null
            : "watching the video earned no crystals";
    }

    // An advert card or a closing panel over the room.
    private bool Covered() => MonoUI.Default.panelCrystals.CurState == MonoPanel.State.Opened;

    /// <summary>Watches what the hint shows until it is gone, then does it.</summary>
    private string? Follow()
    {
        var trail = new List<Vector2>();
        Hand.WaitUntil(
            () =>
            {
                foreach (var pointer in boot.World.FindAll<HintPointer>(includeInactive: false))
                {
                    var p = pointer.Transform.Position2;
                    if (trail.Count == 0 || Vector2.Distance(trail[^1], p) > 1f)
                        trail.Add(p);
                }
                return !MonoLevelHint.HintPlaying;
            },
            Patience
        );
        if (trail.Count == 0)
        {
            // A puzzle played its answer, or the room's graph showed it: wait for the room to come to rest.
            Hand.Wait(0.5f);
            return null;
        }
        var from = trail[0];
        var to = trail[^1];
        if (Vector2.Distance(from, to) > 40f)
            Hand.Drag(from, to, steps: 20);
        else
            Hand.Tap(to);
        Hand.Wait(0.5f);
        return Lost ? "the room was lost by doing what a hint showed" : null;
    }
}
