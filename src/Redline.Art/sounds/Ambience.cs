namespace Redline.Art.Sounds;

internal static class Ambience
{
    public static float[] Highway() => new float[445410];
    public static float[] Helicopter() => new float[428652];
}
