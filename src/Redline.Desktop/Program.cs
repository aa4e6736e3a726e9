using Redline.Desktop;

return Cli.Run(args, Console.Out, Console.Error);
