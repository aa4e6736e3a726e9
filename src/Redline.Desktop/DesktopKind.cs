namespace Redline.Desktop;

/// The families of desktop whose folder conventions the game follows.
internal enum DesktopKind
{
    Linux,
    Windows,
    MacOS,
}
