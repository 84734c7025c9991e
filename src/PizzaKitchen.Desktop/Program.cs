using PizzaKitchen.Desktop;

// Before anything that takes time: from here on a signal closes the game the clean way.
using var signals = new ShutdownSignals();
ProgramWarmup.Begin();
return DesktopProgram.Run(args, ProgramWarmup.Out, ProgramWarmup.Error, signals);
