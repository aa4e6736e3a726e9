namespace RestoredPackages;

/// One package as a restore resolved it: its name as the project spells it, its exact version, and the folder
/// it was unpacked into.
public sealed record RestoredPackage(string Id, string Version, string Folder)
{
    /// The line the release script reads: the three fields, split by tabs.
    public string Line => $"{Id}\t{Version}\t{Folder}";
}
