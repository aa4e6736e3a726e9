using Redline.Engine;
using Redline.Platform;

namespace Redline.Tests.Support;

/// Scenes made up by a test, each built by the action given for its index.
public sealed class TestScenes(params Action<Scene>[] builders) : ISceneCatalog
{
    public int Count => builders.Length;
    public string NameOf(int index) => $"Scene{index}";
    public void Build(Scene scene) => builders[scene.Index](scene);

    /// A started game on these scenes with recording ports.
    public static Game Start(RecordingSoundDevice? sound, params Action<Scene>[] builders)
    {
        var game = new Game(new GameServices(new InMemoryStore(), sound ?? new RecordingSoundDevice(), new RecordingDevice(), 1), new TestScenes(builders));
        game.Start();
        return game;
    }
}
