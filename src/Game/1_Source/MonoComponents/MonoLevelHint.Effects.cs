using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Ondrel.Source;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoLevelHint
{
    /// <summary>Degrees per second that a pointing effect turns.</summary>
    public const float PointTurnSpeed = 180f;

    /// <summary>Game seconds that the camera stays focused on a puzzle playing its solution.</summary>
    public const float FocusTime = 2f;

    private readonly List<GameObject> effects = [];

    /// <summary>Points at a target for the settings' highlight time, or until the target is gone.</summary>
    private IEnumerator<object?> PointEffect(Transform target, CameraAction action, bool interfaceSpace)
    {
        // A cell of the strip lies in no close-up: pointing at it hides the one open, as pointing into the room does.
        var inPopup = BringInto(target);
        if (inPopup)
            yield return Wait.Seconds(ActorPopup.animTime);
        var effect = Spawn(DataGameMain.Default.effectHintPoint);
        if (!interfaceSpace && !inPopup && action != CameraAction.None)
            MonoCamera.LookAt(target, 1f, true);
        yield return Hold(effect, target, DataGameMain.Default.highlightHintTime, interfaceSpace, PointTurnSpeed);
        Drop(effect);
        Leave();
    }

    /// <summary>Holds at the piece to drag for a second, slides to its place in two, and holds there for one.</summary>
    private IEnumerator<object?> DragEffect()
    {
        var from = objectToDrag!;
        var to = dragToDest!;
        var inPopup = BringInto(from);
        if (inPopup)
            yield return Wait.Seconds(ActorPopup.animTime);
        var effect = Spawn(DataGameMain.Default.effectHintDrag);
        if (!inPopup && cameraAction != CameraAction.None)
            MonoCamera.LookAt(from, 1f, true);
        yield return Hold(effect, from, 1f);
        var elapsed = 0f;
        while (elapsed < 2f && SceneComponent.Exists(from) && SceneComponent.Exists(to))
        {
            elapsed += Platform.DeltaTime;
            var t = Math.Clamp(elapsed * 0.5f, 0f, 1f);
            if (effect != null)
                Place(effect, Vector2.Lerp(ScreenPoint(from, false), ScreenPoint(to, false), t));
            yield return null;
        }
        yield return Hold(effect, to, 1f);
        Drop(effect);
        Leave();
    }

    /// <summary>Keeps the effect on the target for a time, or until the target is gone, turning it as it goes.</summary>
    private static IEnumerator<object?> Hold(
        GameObject? effect,
        Transform at,
        float seconds,
        bool interfaceSpace = false,
        float turnSpeed = 0f
    )
    {
        var elapsed = 0f;
        while (elapsed < seconds && SceneComponent.Exists(at))
        {
            var delta = Platform.DeltaTime;
            if (effect != null)
            {
                Place(effect, ScreenPoint(at, interfaceSpace));
                effect.Transform.LocalAngle += turnSpeed * delta;
            }
            elapsed += delta;
            yield return null;
        }
    }

    /// <summary>Shows the close-up that holds the target, or, for a target of the room itself, hides the one open; true for the first.</summary>
    private static bool BringInto(Transform target)
    {
        if (target.GameObject.GetComponentInParent<ActorPopup>() is { } popup)
        {
            popup.Show();
            return true;
        }
        ActorPopup.curActive?.Hide();
        return false;
    }

    private static IEnumerator<object?> Focus(Transform target)
    {
        MonoCamera.SetFocus(target);
        yield return Wait.Seconds(FocusTime);
        MonoCamera.ClearFocus();
    }

    /// <summary>Where the target is drawn on the screen: through the game camera in the room, as it is on the interface.</summary>
    private static Vector2 ScreenPoint(Transform target, bool interfaceSpace)
    {
        var p = target.Position2;
        return interfaceSpace || MonoCamera.Default?.cam is not { } cam ? p : cam.WorldToScreen(p);
    }

    private static void Place(GameObject effect, Vector2 screen) => effect.Transform.Position = new Vector3(screen, 0f);

    /// <summary>A copy of the effect's template on the interface's main canvas; none without a template or canvas.</summary>
    private GameObject? Spawn(GameObject? template)
    {
        if (template == null || MonoUI.Default?.mainCanvas is not { } canvas)
            return null;
        var effect = World.Spawner.Spawn(template, canvas.Transform);
        effects.Add(effect);
        return effect;
    }

    private void Drop(GameObject? effect)
    {
        if (effect == null)
            return;
        effects.Remove(effect);
        effect.Destroy();
    }

    // The effects live on the interface, outside the level: they go with the hint that made them.
    private void DropEffects()
    {
        foreach (var effect in effects)
            effect.Destroy();
        effects.Clear();
    }
}
