namespace Redline.Art.Sounds;

/// Tyres on asphalt and the wind past the car: a deep rumble, a tyre roar and a wind band that drifts with the gusts.
internal struct RoadNoise(uint seed)
{
    Noise noise = new(seed);
    Wander gust = new(seed + 1, 0.4f), wind = new(seed + 2, 0.25f);
    OnePole rumble = new(140), rumbleMore = new(140);
    Svf roar = new(650, 0.6f), windBand = new(700, 1.1f), hiss = new(3500, 0.7f);
    int tick;

    public float Next()
    {
        var g = gust.Next();
        if ((tick++ & 63) == 0) windBand.Tune(700 + 300 * wind.Next(), 1.1f);
        var n = noise.Next();
        var low = rumbleMore.Low(rumble.Low(n));
        return 3.2f * low + 0.55f * roar.Band(n) + (0.3f + 0.15f * g) * windBand.Band(n) + 0.06f * hiss.Band(n);
    }
}
