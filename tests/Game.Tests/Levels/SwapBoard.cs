using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels;

/// <summary>A row of way points on a board in a test room, with a piece on each, drawn and dragged as a player does.</summary>
internal sealed class SwapBoard
{
    public const float Pitch = 1.5f;

    /// <param name="slotOf">The slot that each piece stands on at the start; piece i belongs on slot i.</param>
    public SwapBoard(TestRoom room, params int[] slotOf)
    {
        Room = room;
        var board = room.World.CreateObject("board", room.Holder);
        board.Transform.Position = new Vector3(0, 1, 0);
        for (var i = 0; i < slotOf.Length; i++)
        {
            var marker = room.World.CreateObject($"slot-{i}", board.Transform).Transform;
            marker.LocalPosition = new Vector3(X(i), 0, 0);
            Markers.Add(marker);
        }
        Path = board.AddComponent<MonoPathController>();
        Path.Build(Markers, []);
        for (var i = 0; i < slotOf.Length; i++)
        {
            var piece = room.Thing($"piece-{i}", new Vector2(X(slotOf[i]), 0), size: 1f, parent: board.Transform);
            piece.GameObject.AddComponent<SpriteRenderer>();
            Pieces.Add(piece);
        }
        room.World.Awaken(board);
    }

    public TestRoom Room { get; }
    public MonoPathController Path { get; }
    public List<Transform> Markers { get; } = [];
    public List<MonoInteractable> Pieces { get; } = [];

    private static float X(int slot) => (slot - 1) * Pitch;

    /// <summary>The slot whose place the piece stands on now, or -1 between places.</summary>
    public int SlotOf(int piece)
    {
        var at = Pieces[piece].Transform.Position2;
        return Markers.FindIndex(m => Vector2.Distance(m.Position2, at) < 0.01f);
    }

    /// <summary>Takes the piece up and carries it over the slot's place, still held.</summary>
    public void Carry(int piece, int slot)
    {
        var from = Room.TakeHold(Room.ScreenOf(Pieces[piece]));
        Room.Slide(from, Room.ScreenOf(Markers[slot].Position2), steps: 12);
    }

    /// <summary>Carries the piece over the slot's place and lets it go there.</summary>
    public void Drop(int piece, int slot)
    {
        Carry(piece, slot);
        Room.Release();
    }
}

/// <summary>A level hint as a puzzle sees it: only whether it is done.</summary>
internal sealed class FakeHint : IResolvable
{
    public bool Resolved { get; set; }
}
