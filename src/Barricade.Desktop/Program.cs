using Barricade.Desktop.CommandLine;
using Barricade.Desktop.Hosting;

// Parse the command line, then either run a command or open the game window.
return CommandLineInterface.Run(args, GameLauncher.Run, Console.Out, Console.Error);
