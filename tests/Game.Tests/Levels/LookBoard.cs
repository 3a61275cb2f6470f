using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels;

/// <summary>A row of tappable things in a test room, each with a view of its own count of looks, the first shown.</summary>
internal sealed class LookBoard
{
    public LookBoard(TestRoom room, params (string Name, int Looks)[] things)
    {
        Room = room;
        for (var i = 0; i < things.Length; i++)
        {
            var (name, looks) = things[i];
            var input = room.Thing(name, new Vector2(-1.5f + 1.5f * i, 0));
            var view = input.GameObject.AddComponent<ActorView>();
            for (var look = 0; look < looks; look++)
            {
                var sprite = room.Sprite($"{name}-{look}", input.Transform, Color.White);
                view.componentView.viewGroups.Add(
                    new ComponentView.ViewGroup { gameObjects = [sprite.GameObject], animTime = 0.1f }
                );
            }
            view.componentView.cycled = true;
            view.componentView.SetViewAtOnce(0);
            Inputs[name] = input;
            Views[name] = view;
        }
    }

    public TestRoom Room { get; }
    public Dictionary<string, MonoInteractable> Inputs { get; } = [];
    public Dictionary<string, ActorView> Views { get; } = [];

    public MonoInteractable this[string name] => Inputs[name];

    /// <summary>The look that each thing's view shows now, in board order.</summary>
    public int[] Shown() => Views.Values.Select(v => v.componentView.CurViewGroup).ToArray();

    /// <summary>Taps a thing a number of times, a short pause after each tap, as a player does.</summary>
    public void Tap(string name, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Room.Tap(Inputs[name]);
            Room.Wait(0.2f);
        }
    }
}
