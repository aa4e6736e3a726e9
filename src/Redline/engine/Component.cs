namespace Redline.Engine;

/// Something attached to a scene object: a label, a picture, a button, a script...
public abstract class Component
{
    public SceneObject Owner { get; private set; } = null!;

    internal void Attach(SceneObject owner) => Owner = owner;
}
