namespace KavrinGames.Lumetra2;

/// <summary>What the rail puzzles share: pieces of a board that ride one rail each and are placed by their progress.</summary>
internal static class RailPieces
{
    /// <summary>
    /// Gives a piece laid on a way point the rail to that point's first neighbour, 0 where it lies: a board gives it
    /// its rail only once it is pulled, and until then a progress written from outside could not place it.
    /// </summary>
    public static void LayOnRail(MonoPathController.MovingObject? mo)
    {
        if (mo is not { b: null, snapedTo: { connections.Count: > 0 } at })
            return;
        mo.a = at;
        mo.b = at.connections[0];
        mo.progressPosition = mo.prevPosPosition = 0f;
    }

    /// <summary>Lays every piece of the board on its rail.</summary>
    public static void LayAllOnRails(MonoPathController board)
    {
        foreach (var mo in board.movingObjects)
            LayOnRail(mo);
    }
}
