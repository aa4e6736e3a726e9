
namespace Redline.Desktop.Save;

/// Another running game holds the save folder: this one must not write to it.
public sealed class SaveInUseException(string folder)
    : IOException($"another Redline is already using the save in {folder}; close it first, or use --data-dir for a separate save")
{
    public string Folder { get; } = folder;
}
