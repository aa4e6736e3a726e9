using Redline.Art;

namespace Redline.Tests.Art;

public sealed class SoundRecipesTests
{
    // The loops are restarted by the game on a fixed period, so their lengths are exact.
    public static TheoryData<string, int, int> Sounds => new()
    {
        { "Alarm", Samples(0.3), Samples(0.4) },
        { "CARSTART", Samples(1.4), Samples(1.8) },
        { "HIGHWAYSOUND", 445410, 445410 },
        { "Helico", 428652, 428652 },
        { "OPENCARDOOR", Samples(0.5), Samples(0.7) },
        { "CLOSECARDOOR", Samples(0.5), Samples(0.7) },
        { "SOUNDTRACK", Samples(60), Samples(100) },
        { "Coins", Samples(0.25), Samples(0.5) },
        { "Rocket", Samples(1.2), Samples(2) },
        { "BRAKE", Samples(0.4), Samples(0.8) },
        // The engines are played once each time the speed changes, so they must outlast a long stretch of it.
        { "SPORTCAR", Samples(8), Samples(12) },
        { "SPORTCAR2", Samples(8), Samples(12) },
        { "CHEERS", Samples(2), Samples(4) },
        { "ZapC1", Samples(0.2), Samples(0.6) },
        { "WATER_Bubbles", Samples(1), Samples(2) },
        { "EXPLOSION", Samples(1.5), Samples(2.5) },
        { "CARCRASH", Samples(1), Samples(2) },
        { "NEGATIVE_Failure", Samples(1), Samples(2) },
        { "VideoJingle", Samples(3.9), Samples(4.1) },
        // A sting over the victory screen's own sounds: over before the prize has run far.
        { "NewRecord", Samples(1), Samples(1.5) },
        // A slider steps many times a second: each step's tick is over before the next.
        { "SliderTick", Samples(0.05), Samples(0.1) },
        // Two bars at 128 beats a minute.
        { "MusicSample", Samples(3.7), Samples(3.8) },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_sound_is_repeatable_of_its_length_audible_unclipped_and_quiet_at_both_ends(string name, int minLength, int maxLength)
    {
        var samples = SoundBook.Make(name).Samples;
        Assert.Equal(samples, SoundBook.Make(name).Samples);
        Assert.InRange(samples.Length, minLength, maxLength);

        var level = samples.Select(s => s / 32767.0).ToArray();
        Assert.InRange(level.Max(Math.Abs), 0.7, 0.95);
        Assert.InRange(Math.Sqrt(level.Average(x => x * x)), 0.02, 0.5);
        Assert.InRange(level.Average(), -0.005, 0.005);
        Assert.InRange(Math.Abs(level[0]), 0, 0.01);
        Assert.InRange(Math.Abs(level[^1]), 0, 0.01);
    }

    /// The music slider's sample is the track itself, from where theme A comes in, 15 s into it: neither
    /// made again louder or softer, nor cut from the quiet intro, so it sounds as loud as the music will.
    [Fact]
    public void The_music_sample_is_the_soundtrack_at_its_own_level_from_the_theme()
    {
        var track = SoundBook.Make("SOUNDTRACK").Samples;
        var sample = SoundBook.Make("MusicSample").Samples;
        var from = Samples(15);
        var inside = Samples(0.01)..^Samples(0.4);
        Assert.Equal(track.AsSpan(from, sample.Length)[inside].ToArray(), sample.AsSpan()[inside].ToArray());
    }

    static int Samples(double seconds) => (int)(seconds * SoundWave.SampleRate);
}
