namespace Redline.Platform;

/// How the file store's saving goes, for a notice a player can read.
public enum SaveStatus
{
    /// Every save reaches the disk.
    Saving,
    /// Writes fail; the newest values are kept and tried again.
    Retrying,
    /// Nothing is saved in this run (a file that cannot be read or must not be written over).
    Off,
}
