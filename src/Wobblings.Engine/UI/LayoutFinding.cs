namespace Wobblings.Engine.UI;

/// <summary>One problem <see cref="LayoutAudit"/> found: what, on which node (its path from the scene root), and the figures.</summary>
public sealed record LayoutFinding(LayoutProblem Problem, string Path, string Detail)
{
    public override string ToString() => $"{Problem}: {Path}: {Detail}";
}
