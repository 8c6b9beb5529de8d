namespace Barricade.Data;

/// <summary>The "save show" command: prints the save file of a data folder.</summary>
public static class SaveShowCommand
{
    /// <summary>Runs the command and returns the process exit code.</summary>
    public static int Run(string dataFolderPath, TextWriter stdout, TextWriter stderr)
    {
        stderr.WriteLine("save show is not available yet");
        return 1;
    }
}
