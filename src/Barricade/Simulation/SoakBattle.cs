namespace Barricade.Simulation;

/// <summary>What one battle of a soak left behind, read at the menu after it.</summary>
public readonly record struct SoakBattle(int Number, string Mode, string? Kind, string Outcome, string Then,
    double GameSeconds, float Gold, float Emerald, int Level, string? SaveProblem, long HeapBytes, int Objects = 0, int Components = 0);
