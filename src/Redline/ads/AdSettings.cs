using System.Reflection;

namespace Redline.Ads;

/// What the video networks know this game by: build settings (-p:RedlineVideoGameId=...,
/// -p:RedlineRewardedVideoUnit=...), so that no identifier is written into the code.
public static class AdSettings
{
    /// The second network's identifier of the game.
    public static string VideoGameId { get; } = Setting("VideoGameId");

    /// The main network's identifier of the rewarded video the game shows.
    public static string RewardedVideoUnit { get; } = Setting("RewardedVideoUnit");

    static string Setting(string key) =>
        typeof(AdSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value ?? "";
}
