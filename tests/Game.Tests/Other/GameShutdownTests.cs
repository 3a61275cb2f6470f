/*
 * Guards against game state that outlives a game in static fields. It describes the static fields
 * of the game's assembly, plays a short game that touches levels, settings and a rewarded video,
 * and describes them again after the rig is disposed. Any difference is reported as field, old
 * value and new value.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Other;

public class GameShutdownTests
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every static field of the game, described so that two descriptions are equal when nothing was left behind.</summary>
    private static Dictionary<string, string> Snapshot()
    {
        var seen = new Dictionary<string, string>();
        foreach (var type in typeof(GameShutdown).Assembly.GetTypes())
        {
            // An open generic type has no static values to read.
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute)))
                continue;
            // Static initialisers run first; otherwise a value set on first use would look like
            // something the game left behind.
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var field in type.GetFields(Statics))
            {
                // Constants cannot change, and of the fields whose names start with '<' only those
                // that back auto-properties are kept.
                if (field.IsLiteral || (field.Name.StartsWith('<') && !field.Name.EndsWith("k__BackingField")))
                    continue;
                seen[type.FullName + "." + field.Name] = Describe(field.GetValue(null));
            }
        }
        return seen;
    }

    /// <summary>
    /// Delegates are told apart by their handlers and targets, collections by count alone, and
    /// other objects by identity. The string case must come before the general one, which would
    /// compare instances instead of text.
    /// </summary>
    private static string Describe(object? value) =>
        value switch
        {
            null => "none",
            Delegate d => string.Join(
                ", ",
                d.GetInvocationList().Select(h => h.Method + "@" + RuntimeHelpers.GetHashCode(h.Target))
            ),
            string or ValueType => value.ToString() ?? "",
            ICollection c => "items: " + c.Count,
            _ => value.GetType().Name + "#" + RuntimeHelpers.GetHashCode(value),
        };

    [Fact]
    public void One_shutdown_clears_every_static_that_a_played_game_set()
    {
        // Clears whatever earlier tests left, so that the first snapshot is a clean base.
        GameShutdown.ClearStatics();
        var before = Snapshot();

        using (var game = GameRig.Start(levels: 2).EnterFirstLevel())
        {
            game.TapWorld(new(2, 0)).Seconds(2);
            game.UI.panelSettings.OpenPanel();
            ProcessorADS.Default.ShowRewardedVideo(() => { });
            game.Seconds(1);
        }

        var after = Snapshot();
        var left = before.Keys.Where(k => before[k] != after[k]).Select(k => k + ": " + before[k] + " -> " + after[k]);
        Assert.Empty(left);
    }
}
