namespace StartupBench;

/// One "scene_frames" line of the game: the frames of a scene drawn after its first second on screen, how many
/// of them took over 20 ms, and the longest.
public sealed record SceneFrames(string Scene, int Drawn, int Over20Ms, double MaxMs)
{
    /// The lines in OUTPUT, in the order printed; an empty list from a build of the game that prints none.
    public static List<SceneFrames> In(string output)
    {
        var scenes = new List<SceneFrames>();
        foreach (var pairs in StatsLine.All(output, "scene_frames"))
            if (pairs.TryGetValue("scene", out var scene)
                && StatsLine.Number(pairs, "drawn") is { } drawn
                && StatsLine.Number(pairs, "over_20ms") is { } over
                && StatsLine.Number(pairs, "max_ms") is { } max)
                scenes.Add(new SceneFrames(scene, (int)drawn, (int)over, max));
        return scenes;
    }
}
