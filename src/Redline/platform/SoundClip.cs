namespace Redline.Platform;

/// A sound loaded by resource name ("Alarm", "CARSTART"...).
public sealed class SoundClip
{
    internal SoundClip(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
