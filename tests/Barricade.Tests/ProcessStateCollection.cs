namespace Barricade.Tests;

/// <summary>Tests that touch the game's process-wide fields run one at a time.</summary>
[CollectionDefinition("ProcessState", DisableParallelization = true)]
public class ProcessStateCollection { }
