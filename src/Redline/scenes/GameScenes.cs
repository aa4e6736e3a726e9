/*
 * Holds the ordered table that ties each scene index to its name and builder; a scene's own index
 * picks the builder that fills it.
 */
using Redline.Engine;

namespace Redline.Scenes;

/// The five scenes by index.
public sealed class GameScenes : ISceneCatalog
{
    /// <summary>
    /// Position is the scene index, so reordering entries renumbers the scenes.
    /// </summary>
    static readonly (string Name, Action<Scene> Build)[] scenes =
    [
        ("StartScene", StartScene.Build),
        ("MenuScene", MenuScene.Build),
        ("RaceScene", RaceScene.Build),
        ("DefeatScene", DefeatScene.Build),
        ("VictoryScene", VictoryScene.Build),
    ];

    public int Count => scenes.Length;
    public string NameOf(int index) => scenes[index].Name;
    public void Build(Scene scene) => scenes[scene.Index].Build(scene);
}
