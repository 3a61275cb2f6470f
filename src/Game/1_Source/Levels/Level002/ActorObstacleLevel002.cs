using Lumetra.Engine.Audio;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Level002;

/// <summary>
/// A map slid aside along its rail, which past half way slides fully open by itself, and keys that each turn once at a
/// tap; solved when every key is turned. Keys that wait for a key item are switched on from outside.
/// </summary>
public sealed class ActorObstacleLevel002 : ActorObstacle
{
    /// <summary>Seconds that the map takes to slide fully open.</summary>
    public const float CompleteTime = 1f;

    /// <summary>Degrees that a key turns.</summary>
    public const float KeyTurn = 90f;

    /// <summary>A key hole: the key to turn, what it turns in the room, and whether its key must first be brought.</summary>
    public sealed class KeyHole
    {
        public MonoInteractable key = null!;
        public Transform sceneView = null!;
        public bool needKey;

        [NonSerialized]
        public bool triggered;
    }

    public List<KeyHole> keyHoles = [];
    public MonoPathController pathController = null!;
    public MonoInteractable map = null!;
    public AudioMix? dragLoop;
    public AudioMix? rotateKey;
    public ActorLevelItemReceiver receiverKey = null!;

    /// <summary>The map has been let go past half way: it slides open and is never dragged again.</summary>
    [NonSerialized]
    public bool mapOpened;

    protected override void HandleSetup()
    {
        foreach (var hole in keyHoles)
            BindTap(hole.key, () => Interact(hole));
        receiverKey.componentLevelItemReceiver.OnItemUsed += _ => receiverKey.componentView.Next();
        BindDrag(map, () => dragLoop?.Play(), HandleMapDrop);
        RailPieces.LayOnRail(pathController.GetMOByTransform(map.Transform));
    }

    private void HandleMapDrop()
    {
        dragLoop?.Pause();
        if (pathController.GetMOByTransform(map.Transform) is { progressPosition: >= 0.5f } mo)
            CompleteMove(mo);
    }

    /// <summary>Keys that wait for their item are only ever switched off here; the map stays off once it has opened.</summary>
    protected override void HandleInteractableChanged()
    {
        var on = Interactable;
        foreach (var hole in keyHoles)
        {
            if (!(hole.needKey && on))
                hole.key.Interactable = on;
        }
        map.Interactable = on && !mapOpened;
    }

    public void Interact(KeyHole hole)
    {
        if (hole.triggered || !Interactable)
            return;
        hole.triggered = true;
        hole.key.Transform.Angle = KeyTurn;
        hole.sceneView.Angle = KeyTurn;
        rotateKey?.Restart();
        CheckSolve();
    }

    private void CompleteMove(MonoPathController.MovingObject mo)
    {
        mapOpened = true;
        map.Interactable = false;
        Track(
            World
                .Tweens.To(() => mo.progressPosition, v => mo.progressPosition = v, 1f, CompleteTime)
                .SetTarget(map.Transform)
        );
    }

    protected override bool HandleCheckSolve() => keyHoles.TrueForAll(static hole => hole.triggered);
}
