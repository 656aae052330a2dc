/*
 * Attaches the parent console first, then runs the program under a fault guard.
 */
using Brindlemark.Desktop;
using Brindlemark.Desktop.Hosting;
using Brindlemark.Desktop.Hosting.Diagnostics;

ParentConsole.Attach();
return FaultReport.Guard(() => DesktopProgram.Run(args, Console.Out, Console.Error), Console.Error);
