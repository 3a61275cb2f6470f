using Lumetra.Engine.Actors;

namespace KavrinGames.Lumetra2.Level042;

/// <summary>
/// Keeps the flower's playing hint in step with its petals: done while every petal has been lit in turn, so that the
/// next hint points at what the graph asks to judge them.
/// </summary>
public sealed class MonoHintStepsLevel042 : CachedBehaviour, ITick
{
    public ActorObstacleLevel042Flower flower = null!;
    public MonoLevelHint hint = null!;

    protected override void HandleEnable() => World.Ticks.Add(this);

    protected override void HandleDisable() => World.Ticks.Remove(this);

    public void Tick(float delta)
    {
        var done = !flower.queueGenerating && flower.curQueue.Count == 0 && flower.buttons.TrueForAll(b => b.pressed);
        // Only a change is written: each write tells the hint button to look again.
        if (hint.Resolved != done)
            hint.Resolved = done;
    }
}
