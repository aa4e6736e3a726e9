namespace Redline.Art.Sounds;

internal static class Soundtrack
{
    public static float[] Make() => new float[44100 * 60];
}
