namespace Redline.Art.Sounds;

/// The looping backgrounds of a race. The game starts them again as they end, so both fade gently in and out.
internal static class Ambience
{
    const double LoopFade = 0.3;

    /// Road and wind noise, our own engine droning at a steady cruise, and three cars going by.
    public static float[] Highway()
    {
        var s = new float[445410];
        var road = new RoadNoise(21);
        var engine = new EngineVoice(22);
        var throttle = new Wander(23, 0.3f);
        for (var i = 0; i < s.Length; i++)
        {
            var w = throttle.Next();
            s[i] = road.Next() + 0.35f * engine.Next(98 + 4 * w, 0.45f + 0.1f * w);
        }
        PassingCar(s, 2.6, 18, 0.96f, 24);
        PassingCar(s, 5.5, 26, 1.12f, 25);
        PassingCar(s, 8.1, 14, 0.88f, 26);
        return Wave.Finish(s, 0.8f, LoopFade, LoopFade);
    }

    /// A car overtaking at <paramref name="speed"/> m/s, nearest at <paramref name="at"/> seconds: louder and brighter
    /// as it comes close, its engine note dropping as it goes by.
    static void PassingCar(float[] s, double at, float speed, float pitch, uint seed)
    {
        const float SoundSpeed = 343, Distance = 3.5f, Reach = 1.9f;
        var engine = new EngineVoice(seed);
        var noise = new Noise(seed + 100);
        var tyres = new Svf(900, 0.8f);
        var air = new Svf(4000, 0.7f);
        var start = Wave.Samples(at - Reach);
        var n = Wave.Samples(2 * Reach);
        for (var i = 0; i < n; i++)
        {
            var t = i / Wave.Rate - Reach;
            var x = speed * t;
            var distance = MathF.Sqrt(x * x + Distance * Distance);
            var near = Distance / distance;
            var doppler = SoundSpeed / (SoundSpeed + speed * x / distance);
            if ((i & 31) == 0)
            {
                tyres.Tune(900 * doppler, 0.8f);
                air.Tune(900 + 5000 * near * near, 0.7f);
            }
            var edge = MathF.Sin(0.5f * MathF.PI * Math.Min(1, (Reach - MathF.Abs(t)) / 0.6f));
            var sound = 0.7f * engine.Next(105 * pitch * doppler, 0.6f) + 1.4f * tyres.Band(noise.Next());
            s[start + i] += 1.1f * edge * near * air.Low(sound);
        }
    }

    /// A helicopter hanging over the road: the rotor chop at about 20 blade passes a second, each a swish and a low
    /// thump, the turbine whine and the buzz of the tail rotor, drifting nearer and further; the road underneath.
    public static float[] Helicopter()
    {
        var s = new float[428652];
        var road = new RoadNoise(31);
        var noise = new Noise(32);
        var drift = new Wander(33, 0.15f);
        var rotorRate = new Wander(34, 0.5f);
        var (swish, slap, whine, tailBand) = (new Svf(520, 0.9f), new Svf(1500, 1.5f), new Svf(3150, 6f), new Svf(1200, 1.2f));
        var (turbine, turbineOctave, tailRotor) = (new Osc(0), new Osc(0), new Osc(0));
        var blade = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var near = 0.8f + 0.2f * drift.Next();
            var rate = rotorRate.Next();
            var passHz = 19.5f * (1 + 0.015f * rate);
            blade += passHz / Wave.Rate;
            if (blade >= 1) blade -= 1;
            var chop = (1 - MathF.Exp(-blade * 60)) * MathF.Exp(-blade * 5);
            var n = noise.Next();
            var rotor = chop * (4f * swish.Band(n) + 1.2f * slap.Band(n)) + 0.6f * chop * chop * MathF.Sin(2 * MathF.PI * 62 * blade / passHz);
            var turbineHz = 3150 + 25 * rate;
            var jet = 0.03f * turbine.Sine(turbineHz) + 0.012f * turbineOctave.Sine(2 * turbineHz) + 0.25f * whine.Band(n);
            var tail = 0.25f * (0.5f + 0.5f * tailRotor.Sine(88)) * tailBand.Band(n);
            s[i] = near * (rotor + jet + tail) + 0.3f * road.Next();
        }
        return Wave.Finish(s, 0.8f, LoopFade, LoopFade);
    }
}
