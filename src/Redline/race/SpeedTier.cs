using Redline.State;

namespace Redline.Race;

/// The speed tier of the player's vehicle: the exact text "1" to "13" of the bike label, else 0.
public static class SpeedTier
{
    public static int Of(Redline.Engine.Label bikeText) => LabelNumber.Of(bikeText.Text, 1, 13);
}
