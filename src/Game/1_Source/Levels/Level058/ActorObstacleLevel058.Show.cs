using System.Numerics;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Visuals;
using Ondrel.Source;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace KavrinGames.Lumetra2;

public sealed partial class ActorObstacleLevel058
{
    /// <summary>Seconds for which a shell sheds sparks as it leaves: its trail.</summary>
    public const float FuseTime = 0.15f;

    /// <summary>Sparks in one burst.</summary>
    public const int BurstSparks = 40;

    /// <summary>Seconds after a launch at which the launched copy shows only within the sky's mask.</summary>
    public const float MaskDelay = 1f;

    /// <summary>Seconds for which the copies of a launch are kept after it.</summary>
    public const float CopyLife = 10f;

    private bool launching;

    // Each launch starts a new count, so that a restart of the display still pending from an earlier one lapses.
    private int launches;

    /// <summary>A launch is under way; a hint waits for its end.</summary>
    protected override bool IsMoving => launching;

    private IEnumerator<object?> FireworksLoop()
    {
        while (true)
        {
            foreach (var firework in fireworks)
            {
                Fire(firework.particles);
                Later(firework.particles.Lifetime, () => HandleFireworkBlow(firework));
                yield return Wait.Seconds(intervalBG_Fireworks);
                yield return null;
            }
            yield return Wait.Seconds(pauseAfterLast);
            yield return null;
        }
    }

    private void LaunchFireworks()
    {
        Interactable = false;
        launching = true;
        launches++;
        StartRoutine(LaunchInOrder());
    }

    private IEnumerator<object?> LaunchInOrder()
    {
        // Bursts that the display has already sent up still come.
        fireworksLoop?.Stop();
        fireworksLoop = null;
        yield return Wait.Seconds(1f);
        for (var i = 0; i < fireworksLoaded.Count; i++)
        {
            var load = fireworksLoaded[i];
            if (fireworksView.ElementAtOrDefault(i) is { } slot)
                slot.GameObject.SetActive(false);
            var copy = load.particles;
            Fire(copy);
            audioOnFireworkNearLaunch.Play();
            Functions.DOKillTween(lightFireworkLaunch, false);
            Flash(lightFireworkLaunch, curveLightNear_Intensity);
            Later(MaskDelay, () => MaskInside(copy));
            Later(copy.Lifetime, () => HandleFireworkBlow(load));
            yield return Wait.Seconds(intervalNearLaunchFireworks);
            yield return null;
        }
        launching = false;
        Interactable = true;
        if (!CheckSolve())
        {
            var launch = launches;
            Later(
                pauseAfterLast,
                () =>
                {
                    if (launch == launches && fireworksLoop == null)
                        fireworksLoop = StartRoutine(FireworksLoop());
                }
            );
        }
        foreach (var load in fireworksLoaded)
        {
            var copy = load.particles.GameObject;
            Later(
                CopyLife,
                () =>
                {
                    if (Lumetra.Engine.Scene.GameObject.Exists(copy))
                        copy.Destroy();
                }
            );
        }
        fireworksLoaded.Clear();
    }

    /// <summary>Sends a shell up: it sheds its trail for a moment and rises until its burst.</summary>
    private void Fire(ParticleSystem shell)
    {
        shell.Play();
        Later(FuseTime, shell.Stop);
    }

    /// <summary>The shell's sparks burst where its trail ends.</summary>
    private static void Burst(ParticleSystem shell)
    {
        if (SparksOf(shell) is not { } sparks)
            return;
        var t = shell.Lifetime;
        var top = shell.Transform.Position2 + shell.Velocity * t + shell.Gravity * (0.5f * t * t);
        sparks.Transform.Position = new Vector3(top, sparks.Transform.Position.Z);
        sparks.Emit(BurstSparks);
    }

    /// <summary>A launch copy bursts in its kind's colour and shape of spark, at the size of a burst close by.</summary>
    private static void TakeSparks(ParticleSystem copy, ParticleSystem kind)
    {
        if (SparksOf(copy) is not { } to || SparksOf(kind) is not { } from)
            return;
        to.Sprite = from.Sprite;
        to.StartColor = from.StartColor;
    }

    private static ParticleSystem? SparksOf(ParticleSystem shell) =>
        shell.GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true).FirstOrDefault(p => p != shell);

    // Only the shell's own trail goes behind the sky's mask; its burst shows wherever it spreads.
    private static void MaskInside(ParticleSystem copy) => copy.MaskInteraction = MaskInteraction.VisibleInsideMask;

    /// <summary>
    /// Runs part of the show after seconds of game time, and nothing once the puzzle is gone. The display never
    /// rests, so its steps are not moves that a hint waits for.
    /// </summary>
    private void Later(float seconds, Action action) =>
        ProcessorDeferredOperation.Default.Add(
            () =>
            {
                if (SceneComponent.Exists(this))
                    action();
            },
            true,
            false,
            seconds
        );
}
