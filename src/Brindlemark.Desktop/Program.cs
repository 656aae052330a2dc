// Attaches the console before its writers are fetched, then runs the program.
Brindlemark.Desktop.Hosting.ParentConsole.Attach();
return Brindlemark.Desktop.DesktopProgram.Run(args, Console.Out, Console.Error);
