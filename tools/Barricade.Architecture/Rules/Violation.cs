namespace Barricade.Architecture;

/// <summary>One place where the code breaks a rule of the tree's structure.</summary>
public sealed record Violation(string Rule, string Where, string What)
{
    public override string ToString() => $"{Where}: {What} [{Rule}]";
}
