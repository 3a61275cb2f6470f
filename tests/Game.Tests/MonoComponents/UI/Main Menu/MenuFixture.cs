using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Input;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.MainMenu;

/// <summary>Saves that some levels were won, and a hand for the map: its places, drags and flicks.</summary>
internal static class MenuFixture
{
    /// <summary>Somewhere on the map that no button covers: below the places, above the start button.</summary>
    public static readonly Vector2 OpenSea = new(300, 420);

    /// <summary>Files of a player who agreed to the privacy policy and won the levels at these paths.</summary>
    public static MemoryFileStore Won(params string[] paths)
    {
        var files = new MemoryFileStore();
        files.Write(ProcessorSaveLoad.PreferencesFileName, "bool\tPrivacyPolicyAgreed\ttrue\n"u8.ToArray());
        var lines = string.Concat(paths.Select(p => $"bool\tlevel:{p}.IsResolved\ttrue\n"));
        files.Write(ProcessorSaveLoad.FileName, System.Text.Encoding.UTF8.GetBytes(lines));
        return files;
    }

    /// <summary>A game on these room paths, from files that need not be agreed again.</summary>
    public static GameRig Start(IFileStore files, params string[] paths) =>
        GameRig.Start(
            files: files,
            agree: false,
            setup: d =>
            {
                d.levels.Clear();
                foreach (var p in paths)
                    d.levels.Add(new DataGameMain.Level(p, "level:" + p));
            }
        );

    public static MonoPanelMap Map(this GameRig game) => game.Scene.Map;

    /// <summary>The button of a place on the copy that shows it nearer the middle of the screen.</summary>
    public static Button Place(this GameRig game, string id)
    {
        var map = game.Map();
        var i = MapLocations.Ids.IndexOf(id);
        var a = map.mapFirst.mapPoints[i].rectTransform;
        var b = map.mapOther.mapPoints[i].rectTransform;
        var near = MathF.Abs(a.Position.X - 540) <= MathF.Abs(b.Position.X - 540) ? a : b;
        return near.GameObject.GetComponent<Button>()!;
    }

    public static float ScreenX(this Button button) => GameRig.Centre(button.GameObject).X;

    /// <summary>Presses, moves by the steps one frame apart, and lets go.</summary>
    public static GameRig Drag(this GameRig game, Vector2 from, float step, int steps, bool release = true)
    {
        var world = game.World;
        world.Pointer.Enqueue(PointerPhase.Down, from.X, from.Y);
        world.Step(1 / 60f);
        for (var i = 1; i <= steps; i++)
        {
            world.Pointer.Enqueue(PointerPhase.Move, from.X + step * i, from.Y);
            world.Step(1 / 60f);
        }
        if (release)
        {
            world.Pointer.Enqueue(PointerPhase.Up, from.X + step * steps, from.Y);
            world.Step(1 / 60f);
        }
        return game;
    }

    public static float HolderX(this GameRig game) => game.Map().holder.Position.X;
}

internal static class LevelsMenuHand
{
    /// <summary>The i-th button of the level list now shown.</summary>
    public static Button LevelsMenuButton(this GameRig game, int i) => game.Scene.LevelsMenu._buttons[i].button;
}
