namespace Redline.Desktop.Save;

/// How a read of one of the game's small files went.
internal enum SmallFileRead
{
    Read,
    Missing,
    /// A FIFO, a device, a socket, a folder: never opened, since opening one may wait for ever or never end.
    NotRegular,
    /// Larger than any file of its kind the game writes: not read, so a link to a huge file costs nothing.
    TooLarge,
    /// It is there, but the system will not let it be looked at or read.
    Unreadable,
}
