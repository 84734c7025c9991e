using PizzaKitchen.Desktop;

ProgramWarmup.Begin();
return DesktopProgram.Run(args, ProgramWarmup.Out, ProgramWarmup.Error);
