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
