using KavrinGames.Lumetra2;
using Lumetra.Engine.Content;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Workshop.Verbs;

/// <summary>What a built room must hold beyond what its files can say wrongly: rules of a room that a player feels.</summary>
public static class RoomRules
{
    /// <summary>The smallest width or height of a tap target, in design pixels.</summary>
    public const float SmallestTarget = 88f;

    /// <summary>Every input's drop or tap area must be at least <see cref="SmallestTarget"/> across both ways.</summary>
    public static void TapTargets(GameObject root, string path, ContentErrors errors)
    {
        foreach (var input in root.GetComponentsInChildren<MonoInteractable>(includeInactive: true))
        {
            var collider = input.GameObject.GetComponent<Collider2D>();
            if (collider == null)
                continue;
            var bounds = collider.WorldBounds;
            var width = bounds.Width * Sprite.DefaultPixelsPerUnit;
            var height = bounds.Height * Sprite.DefaultPixelsPerUnit;
            if (width < SmallestTarget || height < SmallestTarget)
                errors.Add(
                    new SourceMark($"content/{path}/art.svg", 0, 0),
                    $"\"{input.GameObject.Name}\" is {width:0} × {height:0} design pixels: a target is at least {SmallestTarget:0} across"
                );
        }
    }

    /// <summary>A room's hints must lead somewhere: an empty list leaves a stuck player with nothing.</summary>
    public static void Hints(GameObject root, string path, ContentErrors errors)
    {
        var at = new SourceMark($"content/{path}/room.yaml", 1, 1);
        if (root.GetComponent<MonoLevelController>() is not { } level)
            return;
        if (level.hints.Count == 0)
            errors.Add(at, "the room has no hints: a stuck player would get nothing from the hint button");
        foreach (var hint in root.GetComponentsInChildren<MonoLevelHint>(includeInactive: true))
        {
            if (hint.type == MonoLevelHint.Type.Drag && !hint.manualResolve && !DragResolves(hint))
                errors.Add(
                    at,
                    $"the Drag hint \"{hint.GameObject.Name}\" can never be resolved: name the board (dragPathCtrl) whose piece it drags to a way point, or resolve it by hand"
                );
            if (hint.type == MonoLevelHint.Type.Solve && hint.obstacle is { } obstacle && !Replays(obstacle.GetType()))
                errors.Add(
                    at,
                    $"the Solve hint \"{hint.GameObject.Name}\" is aimed at {obstacle.GetType().Name}, which can neither replay nor show its solution"
                );
        }
    }

    /// <summary>A drag resolves when a board's piece reaches a way point: the dragged thing must be a piece, the place a way point.</summary>
    private static bool DragResolves(MonoLevelHint hint) =>
        hint.dragPathCtrl is { } board
        && hint.objectToDrag is { } piece
        && hint.dragToDest is { } place
        && board.movingObjects.Exists(m => m.body == piece)
        && board.wayPoints.Exists(w => w.body == place);

    /// <summary>Whether a puzzle class plays its solution as a hint or shows it: it has its own replay or hint hook.</summary>
    private static bool Replays(Type puzzle)
    {
        const System.Reflection.BindingFlags flags =
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic;
        return puzzle.GetMethod("Solve", flags, Type.EmptyTypes)?.DeclaringType != typeof(ActorObstacle)
            || puzzle.GetMethod("HandleHintUsed", flags, Type.EmptyTypes)?.DeclaringType != typeof(ActorObstacle);
    }

    /// <summary>Identities are for ever and each names one thing: the same one twice, in any two places, is a mistake.</summary>
    public sealed class Identities
    {
        private readonly Dictionary<string, string> seen = [];

        public void Add(string id, string where, SourceMark at, ContentErrors errors)
        {
            if (id.Length == 0)
                return;
            if (seen.TryGetValue(id, out var first))
                errors.Add(at, $"the identity {id} of {where} is already that of {first}");
            else
                seen[id] = where;
        }
    }
}
