namespace Redline.Engine;

/// The scenes of the game by index, built from scene data when loaded.
public interface ISceneCatalog
{
    int Count { get; }
    string NameOf(int index);
    void Build(Scene scene);
}
