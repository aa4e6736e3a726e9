using Redline.Platform;

namespace Redline.Ads;

/// Rewarded videos on the first ad network.
public sealed class AdManagerScript : Script
{
    /// Which network offers videos: drawn in [1, 11) at each start; 1 and 2 mean this one.
    public static int Rand;
}
