using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels;

/// <summary>A row of press buttons in a test room, each with an up and a down look on its own object.</summary>
internal sealed class PressBoard
{
    public const float LookFade = 0.1f;

    public PressBoard(TestRoom room, params string[] names)
    {
        Room = room;
        for (var i = 0; i < names.Length; i++)
        {
            var input = room.Thing(names[i], new Vector2(-1.5f + 1.5f * i, 0));
            var view = input.GameObject.AddComponent<ActorView>();
            foreach (var (look, color) in new[] { ("up", Color.White), ("down", Color.Clear) })
            {
                var sprite = room.Sprite($"{names[i]}-{look}", input.Transform, color);
                view.componentView.viewGroups.Add(
                    new ComponentView.ViewGroup { gameObjects = [sprite.GameObject], animTime = LookFade }
                );
            }
            view.componentView.cycled = true;
            view.componentView.SetViewAtOnce(0);
            Inputs[names[i]] = input;
            Views[names[i]] = view;
        }
        var wasDown = new HashSet<string>();
        room.World.AfterFrame += () =>
        {
            foreach (var name in Inputs.Keys)
            {
                if (IsDown(name) && wasDown.Add(name))
                    Presses.Add(name);
                else if (!IsDown(name))
                    wasDown.Remove(name);
            }
        };
    }

    /// <summary>Every time a button was seen going down, in order.</summary>
    public List<string> Presses { get; } = [];

    public TestRoom Room { get; }
    public Dictionary<string, MonoInteractable> Inputs { get; } = [];
    public Dictionary<string, ActorView> Views { get; } = [];

    public MonoInteractable this[string name] => Inputs[name];

    public List<MonoInteractable> Order(params string[] names) => names.Select(n => Inputs[n]).ToList();

    public bool IsDown(string name) => Views[name].componentView.CurViewGroup == 1;

    public string[] Down() => Inputs.Keys.Where(IsDown).ToArray();

    /// <summary>Taps the buttons one after another, waiting between taps as a player does.</summary>
    public void Tap(float pause, params string[] names)
    {
        foreach (var name in names)
        {
            Room.Tap(Inputs[name]);
            Room.Wait(pause);
        }
    }
}

/// <summary>What a puzzle told the graph and its listeners, in order.</summary>
internal sealed class PuzzleLog
{
    public PuzzleLog(TestRoom room, ActorObstacle puzzle)
    {
        foreach (var key in new[] { ActorObstacle.EventKeySolved, ActorObstacle.EventKeyObstacleFailed })
            room.World.Graphs.Listen(puzzle.GameObject, key, () => Events.Add(key));
        puzzle.OnHintCompleted += () => Events.Add("HintCompleted");
    }

    public List<string> Events { get; } = [];
}
