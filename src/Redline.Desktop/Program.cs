using Redline.Desktop;
using Redline.Platform;

var (options, error) = Options.Parse(args);
if (options is null)
{
    Console.Error.WriteLine($"redline: {error} (see --help)");
    return 2;
}
if (options.Help)
{
    Console.Out.Write(Options.Usage);
    return 0;
}
if (!options.Headless)
{
    Console.Error.WriteLine("redline: this build has no window yet; run it with --headless --seconds S");
    return 1;
}

var input = InputScript.Empty;
if (options.InputFile is { } file)
{
    string[] lines;
    try
    {
        lines = File.ReadAllLines(file);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"redline: cannot read {file}: {e.Message}");
        return 2;
    }
    var (script, inputError) = InputScript.Parse(file, lines);
    if (script is null)
    {
        Console.Error.WriteLine($"redline: {inputError}");
        return 2;
    }
    input = script;
}

var store = new JsonFileStore(DataFolder.Resolve(options.DataDir), Console.Error);
return new HeadlessRunner(options, input, store, Console.Out).Run();
