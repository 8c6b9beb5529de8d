namespace Barricade.Tests;

/// <summary>Tests that touch the game's process-wide fields run one at a time and reset them first.</summary>
[CollectionDefinition("ProcessState", DisableParallelization = true)]
public class ProcessStateCollection { }
