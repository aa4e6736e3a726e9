namespace Redline.Desktop.Save;

/// Where the save lives: its folder, prefs.json in it, and the file a write replaces, with the temporary file
/// made beside it and named after this process. The file replaced is prefs.json, or where it leads when it is a
/// symbolic link to a save, so the link stays a link.
internal sealed class SavePaths
{
    public SavePaths(string folder)
    {
        Folder = folder;
        SaveFile = Path.Combine(folder, JsonFileStore.FileName);
        Target = SaveFile;
        Temp = TemporaryFile.For(Target);
    }

    public string Folder { get; }

    /// prefs.json in the folder.
    public string SaveFile { get; }

    public string Target { get; private set; }
    public string Temp { get; private set; }

    /// A link to a save: the player keeps it elsewhere, and it is replaced there, whole.
    public void ReplaceThrough(string leadsTo)
    {
        Target = leadsTo;
        Temp = TemporaryFile.For(Target);
    }

    /// Where the save's name leads when it is a symbolic link (the end of a chain of them), else null.
    public string? LinkTarget()
    {
        try
        {
            return new FileInfo(SaveFile).LinkTarget is null ? null : File.ResolveLinkTarget(SaveFile, returnFinalTarget: true)?.FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A loop of links: reading it fails too, and nothing is written.
            return null;
        }
    }
}
