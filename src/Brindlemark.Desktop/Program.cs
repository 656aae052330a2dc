return Brindlemark.Desktop.DesktopProgram.Run(args, Console.Out, Console.Error);
