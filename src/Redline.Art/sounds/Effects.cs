namespace Redline.Art.Sounds;

/// Echo and room, applied to a whole buffer.
internal static class Effects
{
    /// Repeats of the signal every <paramref name="seconds"/>, each one darker and quieter, added at <paramref name="mix"/>.
    public static void Echo(float[] s, double seconds, float feedback, float mix)
    {
        var line = new float[Wave.Samples(seconds)];
        var damp = new OnePole(3500);
        var p = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var delayed = line[p];
            line[p] = s[i] + damp.Low(delayed) * feedback;
            s[i] += delayed * mix;
            if (++p == line.Length) p = 0;
        }
    }

    /// A small plate: four damped combs into two all-passes. Returns only the reverberation.
    public static float[] Reverb(float[] dry, float decay)
    {
        int[] combs = [1557, 1617, 1491, 1422];
        int[] passes = [556, 225];
        var wet = new float[dry.Length];
        foreach (var length in combs)
        {
            var line = new float[length];
            var damp = new OnePole(4000);
            var p = 0;
            for (var i = 0; i < dry.Length; i++)
            {
                var y = line[p];
                line[p] = dry[i] * 0.25f + damp.Low(y) * decay;
                wet[i] += y;
                if (++p == length) p = 0;
            }
        }
        foreach (var length in passes)
        {
            var line = new float[length];
            var p = 0;
            for (var i = 0; i < wet.Length; i++)
            {
                var y = line[p];
                var x = wet[i];
                line[p] = x + y * 0.5f;
                wet[i] = y - x * 0.5f;
                if (++p == length) p = 0;
            }
        }
        return wet;
    }
}
