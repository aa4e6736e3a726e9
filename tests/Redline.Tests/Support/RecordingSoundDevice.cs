/*
 * Appends each sound request as a line of text to one list, in call order, for tests to check
 * afterwards.
 */
using Redline.Platform;
using Redline.Scenes;

namespace Redline.Tests.Support;

/// Speakers that write down what they were asked to do.
public sealed class RecordingSoundDevice : ISoundDevice
{
    readonly HashSet<string> known;

    /// <summary>
    /// Null falls back to the game's own sound names; an empty sequence leaves HasClip false for
    /// every name.
    /// </summary>
    public RecordingSoundDevice(IEnumerable<string>? clips = null) => known = [.. clips ?? ArtNames.Sounds];

    public List<string> Events { get; } = [];

    /// The clips played so far, in order.
    public IEnumerable<string> Played => Events.Where(e => e.StartsWith("play ")).Select(e => e.Split(' ')[2]);

    public bool HasClip(string name) => known.Contains(name);
    /// <summary>
    /// Played splits this line at spaces and takes the third word, so a clip name must contain no
    /// space.
    /// </summary>
    public void PlayOneShot(int source, string clip) => Events.Add($"play {source} {clip}");
    public void Stop(int source) => Events.Add($"stop {source}");
    public void Pause(int source) => Events.Add($"pause {source}");
    public void Resume(int source) => Events.Add($"resume {source}");
    public void Release(int source) => Events.Add($"release {source}");
}
