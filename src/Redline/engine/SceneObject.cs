using System.Numerics;

namespace Redline.Engine;

/// A named object of a scene with a transform relative to its parent and the components attached to it.
public sealed class SceneObject
{
    readonly List<Component> components = new(2);
    bool activeSelf = true;

    internal SceneObject(Scene scene, string name, SceneObject? parent, DrawSpace space)
    {
        Scene = scene;
        Name = name;
        Parent = parent;
        Space = space;
    }

    public Scene Scene { get; }
    public string Name { get; }
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; }
    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;
    public DrawSpace Space { get; }

    public Vector2 LocalPosition { get; set; }

    /// Degrees, counter-clockwise in world space.
    public float LocalRotation { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// The size of the object's picture, text box or hit area, before scale.
    public Vector2 Size { get; set; }

    /// Multiplies the opacity of everything the object draws; animations drive it.
    public float Opacity { get; set; } = 1f;

    /// What kind of effect the object's own pictures are, for players who turn flashing or motion down.
    public EffectKind Effect { get; set; }

    /// Drawn in the place of the object's own picture while its effect is turned down; with none, its own
    /// pictures and texts are left out then (its children are drawn as they are).
    public string SteadyPicture { get; set; } = "";

    /// Whether the object itself is switched on, whatever its parents are.
    /// A picture of the player's own choices, not of the play (the settings panel, the list of keys in force):
    /// with its children it is drawn as any other, but a replay leaves it out when it compares two runs of a
    /// race, which may be played under different settings and are still the same race.
    public bool OnlyDrawn { get; set; }

    public bool ActiveSelf => activeSelf;

    /// Whether the object takes part in the scene: itself and every parent switched on.
    public bool Active
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (!o.activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool active) => activeSelf = active;

    public Matrix3x2 WorldMatrix
    {
        get
        {
            // Most objects are not turned: their matrix needs no sine or cosine.
            var local = LocalRotation == 0f
                ? new Matrix3x2(LocalScale.X, 0f, 0f, LocalScale.Y, LocalPosition.X, LocalPosition.Y)
                : Matrix3x2.CreateScale(LocalScale)
                    * Matrix3x2.CreateRotation(LocalRotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(LocalPosition);
            return Parent is null ? local : local * Parent.WorldMatrix;
        }
    }

    public Vector2 WorldPosition => Vector2.Transform(Vector2.Zero, WorldMatrix);

    /// Whether a point of the object's space lies inside its box (its size, turned and scaled as it is drawn).
    public bool Contains(Vector2 point)
    {
        if (Size.X <= 0 || Size.Y <= 0 || !Matrix3x2.Invert(WorldMatrix, out var toLocal)) return false;
        var local = Vector2.Transform(point, toLocal);
        return MathF.Abs(local.X) <= Size.X / 2 && MathF.Abs(local.Y) <= Size.Y / 2;
    }

    /// How far across its box, from 0 at the left edge to 1 at the right, a point of the object's space lies.
    public float Across(Vector2 point)
    {
        if (Size.X <= 0 || !Matrix3x2.Invert(WorldMatrix, out var toLocal)) return 0.5f;
        return Math.Clamp(Vector2.Transform(point, toLocal).X / Size.X + 0.5f, 0f, 1f);
    }

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene.Register(component);
        return component;
    }

    public T? Find<T>() where T : Component
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T Get<T>() where T : Component =>
        Find<T>() ?? throw new InvalidOperationException($"scene object '{Name}' has no {typeof(T).Name}");

    public override string ToString() => Name;
}
