namespace Redline.Desktop;

/// Where the save lives: the folder the player names, else the user's data folder of this desktop (see
/// UserFolders); null when there is neither.
internal static class DataFolder
{
    public static string? Resolve(string? chosen) =>
        !string.IsNullOrEmpty(chosen) ? Path.GetFullPath(chosen) : UserFolders.SaveHere();
}
