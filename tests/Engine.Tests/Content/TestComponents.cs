using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests.Content;

// The components of the test rooms: small stand-ins for a game's own, holding the kinds of member that rooms set.

public enum LevelState
{
    Play,
    Win,
    Lose,
}

public enum HintType
{
    PickUpItem,
    UseItem,
    Solve,
    Click,
}

public sealed class TestLevel : Component
{
    public string guid = "";
    public string audioBGM = "";
    public Color tint = Color.White;
    public List<HintEntry> hints = [];

    public LevelState State { get; private set; }

    public void SetState(LevelState state) => State = state;
}

public sealed class HintEntry
{
    public string guid = "";
    public Hint hint = new();
}

public sealed class Hint
{
    public HintType type;
    public TestItem? item;
    public TestReceiver? receiver;
    public GameObject? obstacle;
}

/// <summary>A view record, held by a view actor the way a component holds a plain record.</summary>
public sealed class TestView
{
    public List<string> groups = [];
    public int index;

    public void Next() => index = groups.Count == 0 ? 0 : (index + 1) % groups.Count;

    public void SetView(int to) => index = to;
}

public sealed class TestViewActor : Component
{
    public TestView componentView = new();
}

public sealed class TestButton : Component
{
    public const string EventKeyOnClick = "EventKeyOnClick";

    public bool Interactable { get; set; }

    public void Click() => World.Graphs.Trigger(GameObject, EventKeyOnClick);
}

public sealed class TestItem : Component
{
    public const string EventKeyOnPickUp = "EventOnPickUp";

    // Private, as editor data often is: only content sets it.
    private bool removeOnUse = false;

    public bool RemovesOnUse => removeOnUse;
    public bool Interactable { get; set; }

    public void PickUp() => World.Graphs.Trigger(GameObject, EventKeyOnPickUp);
}

public sealed class TestReceiver : Component
{
    public const string EventKeyOnItemUsed = "EventKeyOnItemUsed";

    public List<TestItem> accepts = [];

    public void Receive() => World.Graphs.Trigger(GameObject, EventKeyOnItemUsed);
}

/// <summary>One element of a puzzle, filled from the components of the object that the room names.</summary>
public sealed class PuzzleElement
{
    public TestButton interactable = null!;
    public TestViewActor view = null!;
    public Transform? place;
}

public sealed class TestPuzzle : Component
{
    public static readonly string EventKeySolved = "Solved";
    public static readonly string EventKeyObstacleFailed = "ObstacleFailed";

    public List<PuzzleElement> buttons = [];
    public float animTime;
    public List<TestButton> requiredCombo = [];
    public Vector2 offset;
    private int curPos;

    public int Position => curPos;
    public bool Interactable { get; set; }
    public int Checks { get; private set; }

    public void Advance() => curPos++;

    public bool CheckSolve()
    {
        Checks++;
        if (curPos >= requiredCombo.Count)
            World.Graphs.Trigger(GameObject, EventKeySolved);
        return curPos >= requiredCombo.Count;
    }

    public void Fail() => World.Graphs.Trigger(GameObject, EventKeyObstacleFailed);

    public void Shift(float dx, float dy = 0) => offset += new Vector2(dx, dy);

    public void Break() => throw new InvalidOperationException("the puzzle jammed");
}
