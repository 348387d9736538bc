// Passes the command line to Isolated.RunChild, whose result becomes the process's exit code.
return Fairlead.Headless.Isolated.RunChild(args);
