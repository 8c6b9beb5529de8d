using Barricade.Battle;
using Barricade.Data;
using Barricade.Menu;

namespace Barricade;

/// <summary>
/// The game's few process-wide fields, which outlive every engine: the progress state on
/// <see cref="SaveFile"/>, the zombie counters on <see cref="GameController"/> and the main
/// menu's last opened panel. Everything else belongs to an engine or one of its services.
/// </summary>
public static class ProcessState
{
    /// <summary>
    /// Puts all of them back to their process-start values. Whatever plays more than one game in
    /// a process (tests, benchmarks, headless runs) calls this before each.
    /// </summary>
    public static void Reset()
    {
        SaveFile.ClearProgressState();
        GameController.spawnedZombieCount = 0;
        GameController.currentZombieCount = 0;
        GameController.maxZombieCount = 0;
        Mainmenusc.LastOpenedPanel = null;
    }
}
