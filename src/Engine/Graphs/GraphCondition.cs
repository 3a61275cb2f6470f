namespace Lumetra.Engine.Graphs;

/// <summary>What must hold for a rule to run: each named member reads as the value written beside it.</summary>
internal sealed class GraphCondition(IReadOnlyList<(BoundMember Member, object? Expected)> terms)
{
    public bool Holds()
    {
        foreach (var (member, expected) in terms)
        {
            if (!Equals(member.Read(), expected))
                return false;
        }
        return true;
    }

    public override string ToString() => string.Join(", ", terms.Select(t => $"{t.Member.Path}: {t.Expected}"));
}
