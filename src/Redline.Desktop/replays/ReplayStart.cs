using Redline.Desktop.Videos;
using Redline.Engine;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;

namespace Redline.Desktop.Replays;

/// A game put where a recorded race began: the class-level values and the store's values of that moment (in
/// memory only: a replay never touches the player's save), the random source seeded as then and moved on by
/// as many draws as it had given, and the race scene loaded first.
internal static class ReplayStart
{
    /// Draws skipped between two looks at whether the program was asked to end: a few milliseconds' work.
    const long DrawsBetweenLooks = 1 << 20;

    /// The game, or the game still short of its draws when stopRequested said so while they were skipped.
    public static Game Make(ReplayFile replay, ISoundDevice sound, IDevice device, NetworkReachability network, Func<bool> stopRequested)
    {
        ClassLevelValues.Reset();
        foreach (var (name, value) in replay.Values) ClassLevelValues.Set(name, value);
        var store = new InMemoryStore(replay.Store.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal));
        var game = new Game(new GameServices(store, sound, device, replay.Seed) { Ads = HouseVideos.OnThisMachine(network, sound).Ads }, new GameScenes());
        while (game.Random.Draws < replay.Draws && !stopRequested())
            game.Random.SkipTo(Math.Min(replay.Draws, game.Random.Draws + DrawsBetweenLooks));
        return game;
    }

    public static void Start(Game game) => game.Start(SceneIndex.RaceScene);
}
