using Barricade.Desktop.CommandLine;
using Barricade.Desktop.Hosting;

// Parse the command line, then either run a command or open the game window. The sound
// library's own error lines are silenced first: the game logs its silence itself.
AlsaQuiet.Install();
return CommandLineInterface.Run(args, GameLauncher.Run, Console.Out, Console.Error);
