namespace Redline.Art.Sounds;

/// Our own car under way: one six-cylinder engine, heard at cruise and flat out. Both share every part and seed,
/// so the fast one is plainly the cruise engine wound up. Neither loops; each fades out over its last second.
internal static class SportCar
{
    const double Length = 10, FadeOut = 1;

    /// Settled at about 3600 rpm on a light throttle, drifting a little as the road does.
    public static float[] Cruise() => Drive(t => (3600, 0.45f));

    /// The throttle goes down: revs climb from cruise for a second and a half, then hold hard near 7000 rpm.
    public static float[] Fast() => Drive(t =>
    {
        if (t >= 1.5f) return (6900, 1);
        var u = t / 1.5f;
        return (3600 + 3300 * u * (2 - u), 0.45f + 0.55f * MathF.Min(1, t / 0.15f));
    });

    static float[] Drive(Func<float, (float Rpm, float Load)> revs)
    {
        var s = new float[Wave.Samples(Length)];
        var engine = new EngineVoice(71);
        var noise = new Noise(72);
        var drift = new Wander(73, 0.4f);
        var intake = new Svf(1400, 0.7f);
        var (whine, crank) = (new Osc(0), new Osc(0));
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            var (rpm, load) = revs(t);
            rpm *= 1 + 0.012f * drift.Next();
            var firingHz = rpm / 20;
            if ((i & 31) == 0) intake.Tune(900 + 0.35f * rpm, 0.7f);
            var n = noise.Next();
            // Each turn of the crank the cylinders on one bank fire a little harder than the other: the note
            // gets a growl a crank order either side of the firing, which a perfectly even engine would lack.
            var turn = crank.Sine(rpm / 60);
            var exhaust = engine.Next(firingHz, load) * (1 + (0.2f + 0.15f * load) * turn);
            var body = 0.1f * turn * (0.5f + load);
            var gears = 0.012f * whine.Sine(rpm / 60 * 27) * (0.4f + load);
            var air = (0.08f + 0.2f * load) * intake.Band(n);
            // Flat out the pipes are driven into a harder, rasping edge.
            s[i] = Wave.SoftClip((0.7f + 0.25f * load) * exhaust + body + gears + air);
        }
        return Wave.Finish(s, 0.85f, 0.05, FadeOut);
    }
}
