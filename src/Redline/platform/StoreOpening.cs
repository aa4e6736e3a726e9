namespace Redline.Platform;

/// How the last opening of the store page went.
public enum StoreOpening
{
    /// Nothing has been asked to open it yet.
    None,

    /// The opener is still at work.
    Waiting,

    Opened,

    /// No opener, no browser, or no page set for the build: the player needs the address instead.
    Failed,
}
