namespace Redline.Desktop.Videos;

/// One network's next video: asked for, fetched over a moment, then ready until it is shown. A fetch that
/// ends with no network reachable fails, and the video is not there.
internal sealed class VideoSupply(Func<bool> reachable)
{
    /// How long fetching a video takes.
    public const double FetchSeconds = 1.0;

    public const string NoNetwork = "No network connection";

    double left;

    public bool Fetching { get; private set; }
    public bool Ready { get; private set; }

    /// Starts a fetch unless one is under way or a video is already here.
    public void Fetch()
    {
        if (Fetching || Ready) return;
        Fetching = true;
        left = FetchSeconds;
    }

    /// The video leaves to be shown.
    public void Take() => Ready = false;

    /// Time passes; the outcome of a fetch that ends now: null while nothing ends, "" on success,
    /// otherwise why it failed.
    public string? Advance(double seconds)
    {
        if (!Fetching) return null;
        left -= seconds;
        if (left > 1e-9) return null;
        Fetching = false;
        if (!reachable()) return NoNetwork;
        Ready = true;
        return "";
    }
}
