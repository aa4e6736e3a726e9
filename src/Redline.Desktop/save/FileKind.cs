namespace Redline.Desktop.Save;

/// What a path names once symbolic links are followed.
internal enum FileKind
{
    Missing,
    Regular,
    Folder,
    Fifo,
    CharacterDevice,
    BlockDevice,
    Socket,
    Other,
    /// It is there, but what it is could not be learnt (no permission, a loop of links).
    Unreadable,
}
