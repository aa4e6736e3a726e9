namespace Redline.Art.Sounds;

/// The engine start at the end of the countdown.
internal static class EngineStart
{
    const float Catch = 0.62f;

    /// The starter whirrs and labours through a few compressions, the engine catches, blips up and settles to idle.
    public static float[] Make()
    {
        var s = new float[Wave.Samples(1.6)];
        var engine = new EngineVoice(7);
        var noise = new Noise(8);
        var (gear, armature) = (new Osc(0), new Osc(0.3f));
        var whine = new Svf(1100, 1.3f);
        var thumpBody = new Svf(110, 0.9f);
        var intake = new Svf(900, 0.6f);
        var crank = 0f;
        var sinceThump = 1f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;

            var spinUp = 1 - MathF.Exp(-t / 0.05f);
            var compression = MathF.Pow(MathF.Sin(MathF.PI * crank), 4);
            var crankSpeed = spinUp * (1 - 0.45f * compression) * (t < Catch ? 1 : 1 + 3 * (t - Catch) / 0.1f);
            var lastCrank = crank;
            crank += 8.5f * crankSpeed / Wave.Rate;
            if (crank >= 1) crank -= 1;
            sinceThump += 1 / Wave.Rate;
            if (lastCrank < 0.55f && crank >= 0.55f && t < Catch + 0.05f) sinceThump = 0;
            var thump = (1 - MathF.Exp(-sinceThump / 0.004f)) * MathF.Exp(-sinceThump / 0.03f);
            var starterLevel = t < Catch ? 1 : MathF.Max(0, 1 - (t - Catch) / 0.12f);
            var starterHz = 190 * crankSpeed;
            var starter = starterLevel * (0.7f + 0.6f * compression) *
                (0.5f * whine.Band(gear.Saw(starterHz * 6) + 0.4f * noise.Next()) + 0.35f * armature.Saw(starterHz));
            var knock = thump * 1.6f * thumpBody.Low(noise.Next() + 0.6f * MathF.Sin(2 * MathF.PI * 55 * t));

            var (rpm, load) = Revs(t);
            var running = t < Catch - 0.02f ? 0 : MathF.Min(1, (t - Catch + 0.02f) / 0.04f);
            var hiss = 0.25f * load * intake.Band(noise.Next());
            s[i] = 0.35f * starter + knock + running * (engine.Next(rpm / 30, load) + hiss);
        }
        return Wave.Finish(s, 0.85f, 0.004, 0.15);
    }

    /// Revs and throttle after the catch: a fast rise to a blip of 2600 rpm, then a fall back to an 800 rpm idle.
    static (float Rpm, float Load) Revs(float t)
    {
        if (t < Catch) return (250, 0);
        if (t < Catch + 0.2f)
        {
            var u = (t - Catch) / 0.2f;
            return (250 + 2350 * (1 - (1 - u) * (1 - u)), 1);
        }
        var fall = MathF.Exp(-(t - Catch - 0.2f) / 0.17f);
        return (800 + 1800 * fall, 0.25f + 0.6f * fall * fall);
    }
}
