/*
 * Cli.Run's result becomes the exit code; both wrapped writers outlive a closed terminal.
 */
using Redline.Desktop;

return Cli.Run(args, new TerminalWriter(Console.Out), new TerminalWriter(Console.Error));
