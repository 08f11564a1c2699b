using Orbtrail.Desktop;

return CommandLine.Run(args);
