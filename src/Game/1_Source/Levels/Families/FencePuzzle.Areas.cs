namespace KavrinGames.Lumetra2;

public abstract partial class FencePuzzle
{
    private static readonly GridPoint[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>
    /// Splits the pond into pens: each pen is flooded from the first section in reading order (rows upward, left to
    /// right) that no pen holds yet, across every edge that no fence closes.
    /// </summary>
    public void UpdateAreas()
    {
        areas.Clear();
        var taken = new HashSet<GridPoint>();
        for (var y = 0; y < fieldSize.Y; y++)
        {
            for (var x = 0; x < fieldSize.X; x++)
            {
                var start = new GridPoint(x, y);
                if (taken.Add(start))
                    areas.Add(Flood(start, taken));
            }
        }
    }

    private Area Flood(GridPoint start, HashSet<GridPoint> taken)
    {
        var area = new Area();
        var open = new Queue<GridPoint>([start]);
        while (open.TryDequeue(out var section))
        {
            area.points.Add(section);
            if (fishes.Find(f => f.position == section) is { } fish)
                area.fishes.Add(fish);
            foreach (var side in Sides)
            {
                var next = section + side;
                if (InField(next) && !Fenced(section, side) && taken.Add(next))
                    open.Enqueue(next);
            }
        }
        return area;
    }

    private bool InField(GridPoint s) => s.X >= 0 && s.Y >= 0 && s.X < fieldSize.X && s.Y < fieldSize.Y;

    /// <summary>Whether a fence stands on the section's edge toward that side: the edge's two corners are joined.</summary>
    private bool Fenced(GridPoint section, GridPoint side)
    {
        var (a, b) = side switch
        {
            { X: 1 } => (new GridPoint(section.X + 1, section.Y), new GridPoint(section.X + 1, section.Y + 1)),
            { X: -1 } => (section, new GridPoint(section.X, section.Y + 1)),
            { Y: 1 } => (new GridPoint(section.X, section.Y + 1), new GridPoint(section.X + 1, section.Y + 1)),
            _ => (section, new GridPoint(section.X + 1, section.Y)),
        };
        return IsConnected(a, b);
    }
}
