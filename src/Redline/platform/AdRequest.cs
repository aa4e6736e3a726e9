namespace Redline.Platform;

/// What a load asks of the main network: a plain request, with nothing aimed at the player.
public sealed class AdRequest;
