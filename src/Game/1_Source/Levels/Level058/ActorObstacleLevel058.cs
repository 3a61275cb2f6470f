using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// A fireworks display that shows its order in the sky again and again; fireworks loaded into the mortar are
/// launched, in loading order, once it is full, and the puzzle is solved when that order is the display's.
/// </summary>
public sealed partial class ActorObstacleLevel058 : ActorObstacle
{
    /// <summary>A firework: in the display, the one shown in the sky; in the mortar, the launch copy of one load.</summary>
    public sealed class Firework
    {
        public ParticleSystem particles = null!;
        public ActorLevelItem itemFirework = null!;

        /// <summary>How a loaded firework of this kind looks in the mortar; display fireworks only.</summary>
        public Sprite? sceneSprite;
    }

    /// <summary>The display, in its order, which is also the order to load.</summary>
    public List<Firework> fireworks = [];

    /// <summary>The mortar's slots, slot i showing the i-th load.</summary>
    public List<SpriteRenderer> fireworksView = [];
    public float intervalBG_Fireworks;
    public float pauseAfterLast;
    public float intervalNearLaunchFireworks;
    public Light2D lightBG_Explosions = null!;
    public Light2D lightFireworkLaunch = null!;
    public ActorLevelItemReceiver mortarReceiver = null!;
    public ParticleSystem fireworkLaunchTemplate = null!;

    /// <summary>The picture of the answer, shown by the hint until the puzzle is solved.</summary>
    public GameObject goHint = null!;
    public AnimationCurve curveLightBG_Intensity = new();
    public AnimationCurve curveLightNear_Intensity = new();
    public AudioPlayData audioOnFireworkNearLaunch = new();
    public AudioPlayData audioOnFireworkDistantBlow = new();
    public AudioPlayData audioOnFireworkLoaded = new();
    public AudioPlayData audioOnSolved = new();

    /// <summary>The loads, in order.</summary>
    public List<Firework> fireworksLoaded = [];
    public Routine? fireworksLoop;

    protected override void HandleSetup()
    {
        mortarReceiver.componentLevelItemReceiver.OnItemUsed += eItem =>
        {
            if (ProcessorInventory.Default.ItemOf(eItem) is { } item)
                HandleItemUsed(item);
        };
        goHint.SetActive(false);
        fireworksLoop = StartRoutine(FireworksLoop());
        foreach (var slot in fireworksView)
            slot.GameObject.SetActive(false);
    }

    private void HandleItemUsed(ActorLevelItem item)
    {
        if (!Interactable)
            return;
        if (fireworks.Find(f => f.itemFirework == item) is not { } kind)
        {
            Functions.LogError(this, "No firework of the display is " + item.GameObject.Name);
            return;
        }
        var copy = World.Spawner.Spawn(fireworkLaunchTemplate, Transform, keepWorldPose: true);
        copy.StartColor = kind.particles.StartColor;
        TakeSparks(copy, kind.particles);
        fireworksLoaded.Add(new Firework { particles = copy, itemFirework = item });
        if (fireworksView.ElementAtOrDefault(fireworksLoaded.Count - 1) is { } slot)
        {
            slot.GameObject.SetActive(true);
            slot.Sprite = kind.sceneSprite;
        }
        ProcessorInventory.RemoveItem(item);
        audioOnFireworkLoaded.Play();
        if (fireworksLoaded.Count == fireworks.Count)
            LaunchFireworks();
    }

    /// <summary>Solved when every load is the display's firework at its place; only a launch asks.</summary>
    protected override bool HandleCheckSolve()
    {
        if (fireworksLoaded.Count < fireworks.Count)
            return false;
        for (var i = 0; i < fireworks.Count; i++)
        {
            if (fireworks[i].itemFirework != fireworksLoaded[i].itemFirework)
                return false;
        }
        audioOnSolved.Play();
        goHint.SetActive(false);
        return true;
    }

    /// <summary>Shows the answer's picture, which stays until the puzzle is solved.</summary>
    protected override IEnumerator<object?> Solve()
    {
        goHint.SetActive(true);
        yield return Wait.Seconds(1f);
    }

    /// <summary>The burst of a firework: a distant bang and a flash of its colour over the sky.</summary>
    private void HandleFireworkBlow(Firework firework)
    {
        audioOnFireworkDistantBlow.Play();
        Burst(firework.particles);
        Functions.DOKillTween(lightBG_Explosions, false);
        lightBG_Explosions.Color = firework.particles.StartColor;
        Flash(lightBG_Explosions, curveLightBG_Intensity);
    }

    private static void Flash(Light2D light, AnimationCurve curve) =>
        Functions.TweenValue(light, value => light.Intensity = value, curve);
}
