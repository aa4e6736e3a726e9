using RestoredPackages;

// Answers the release script's questions about one restore from its project.assets.json, so that every package
// folder and version the script uses is the one the build restored: which package, at which version and in
// which folder, brings what a download carries.
//   RestoredPackages ASSETS SYSTEM QUERY...
// A QUERY is `runtime` (the .NET runtime pack of a build that carries its runtime) or `native:NAME` (the package
// that brings the native library NAME, its file name without the ending). Each is answered by one line on
// standard output, the package's name, version and folder split by tabs; a package that cannot be found is one
// line on standard error instead, and exit 1.
if (args.Length < 3 || args[2..].Any(q => q != "runtime" && !(q.StartsWith("native:", StringComparison.Ordinal) && q.Length > "native:".Length)))
{
    Console.Error.WriteLine("usage: RestoredPackages ASSETS SYSTEM QUERY... (a QUERY is runtime or native:NAME)");
    return 2;
}
var system = args[1];
try
{
    var assets = AssetsFile.Read(args[0]);
    var answers = args[2..].Select(q => q == "runtime" ? assets.Runtime(system) : assets.Native(system, q["native:".Length..])).ToList();
    foreach (var answer in answers) Console.WriteLine(answer.Line);
    return 0;
}
catch (LookupFailure failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
