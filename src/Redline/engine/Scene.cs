using System.Numerics;

namespace Redline.Engine;

/// The objects of one loaded scene, with the components the frame visits.
public sealed class Scene
{
    readonly List<SceneObject> objects = new(64);
    readonly List<Script> scripts = new(16);
    readonly List<Animator> animators = new(8);
    readonly List<Collider> colliders = new(8);
    readonly List<SoundSource> sources = new(4);
    readonly Dictionary<string, Button> controls = new();
    int nextColliderId;

    internal Scene(Game game, int index, string name)
    {
        Game = game;
        Index = index;
        Name = name;
    }

    public Game Game { get; }
    public int Index { get; }
    public string Name { get; }

    /// Every object in the order it was made: parents before children, later ones drawn on top.
    public IReadOnlyList<SceneObject> Objects => objects;

    public IReadOnlyList<Script> Scripts => scripts;
    public IReadOnlyDictionary<string, Button> Controls => controls;

    /// The point of the race view, in scene units, that is shown at the centre of the screen: moving it
    /// moves what the view looks at, never where anything is or what it touches.
    public Vector2 ViewCentre { get; set; }
    internal List<Collider> Colliders => colliders;
    internal List<Animator> Animators => animators;
    internal List<SoundSource> Sources => sources;

    public SceneObject Create(string name, SceneObject? parent = null, DrawSpace space = DrawSpace.World)
    {
        var o = new SceneObject(this, name, parent, parent?.Space ?? space);
        objects.Add(o);
        return o;
    }

    public SoundSource AddSoundSource(SceneObject owner) => owner.Add(new SoundSource(Game.Sound, Game.NextSourceId()));

    /// The first active object of that name, or null.
    public SceneObject? Find(string name)
    {
        foreach (var o in objects)
            if (o.Name == name && o.Active) return o;
        return null;
    }

    /// The object of that name, shown or not.
    public SceneObject? FindAny(string name)
    {
        foreach (var o in objects)
            if (o.Name == name) return o;
        return null;
    }

    /// The control a pointer at this screen point would press: the topmost shown picture or control
    /// under it, or its nearest parent that is a control. A picture that is not part of a control takes
    /// the press for itself, so nothing drawn underneath can be pressed through it.
    public Button? ControlAt(Vector2 screenPoint) => ControlOf(ObjectAt(screenPoint));

    /// The control an object is part of: itself or its nearest parent that is a control.
    public static Button? ControlOf(SceneObject? o)
    {
        for (var c = o; c is not null; c = c.Parent)
            if (c.Find<Button>() is { } button) return button;
        return null;
    }

    /// The topmost shown screen object under the point that takes a press: a control or a picture.
    public SceneObject? ObjectAt(Vector2 screenPoint)
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var o = objects[i];
            if (o.Space != DrawSpace.Screen || !o.Active || !o.Contains(screenPoint)) continue;
            if (o.Find<Button>() is null && o.Find<ImageView>() is null) continue;
            return o;
        }
        return null;
    }

    internal void Register(Component component)
    {
        switch (component)
        {
            case Script s:
                s.PrepareOperations();
                scripts.Add(s);
                break;
            case Animator a:
                animators.Add(a);
                break;
            case Collider c:
                c.Id = nextColliderId++;
                colliders.Add(c);
                break;
            case SoundSource src:
                sources.Add(src);
                break;
            case Button b:
                if (!controls.TryAdd(b.Owner.Name, b))
                    throw new InvalidOperationException($"{Name} has two controls named '{b.Owner.Name}'");
                break;
        }
    }

    /// Fixes the order of every-frame steps once the scene is built.
    internal void SortScripts()
    {
        var order = new List<Script>(scripts);
        scripts.Clear();
        scripts.AddRange(order.OrderBy(s => s.StepOrder));
    }

    public override string ToString() => Name;
}
