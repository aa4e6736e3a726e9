using System.Reflection;
using Redline.Platform;

namespace Redline.Engine;

/// The base of every game script: started with its scene, stepped every frame, told of contacts.
/// A script's public parameterless methods are its operations; controls and delayed calls run them.
public abstract class Script : Component
{
    static readonly Dictionary<Type, MethodInfo[]> operationsByType = new();
    Dictionary<string, Action>? operations;

    internal bool Started { get; set; }

    /// Scripts that raise shared flags step first (negative), those that lower them last (positive).
    public virtual int StepOrder => 0;

    protected Game Game => Owner.Scene.Game;

    protected virtual void Start() { }
    protected virtual void Step() { }
    protected virtual void OnTriggerContact(SceneObject other) { }
    protected virtual void OnCollisionContact(SceneObject other) { }

    /// The program is about to end while this script's scene shows: the last chance to keep what it owes the player.
    protected virtual void OnClosing() { }

    /// Another scene is about to replace this one; its pending delayed calls go with it.
    protected virtual void OnLeaving() { }

    /// The video over this script's scene has earned its reward: it has played through, or the network
    /// let it close. Told once per video, while the scene holds behind it (or in the frame after it
    /// closed), so that what it earned can be put on disk before the scene steps again.
    protected virtual void OnVideoPlayedThrough() { }

    internal void RunStart() => Start();
    internal void RunStep() => Step();
    internal void RunTriggerContact(SceneObject other) => OnTriggerContact(other);
    internal void RunCollisionContact(SceneObject other) => OnCollisionContact(other);
    internal void RunClosing() => OnClosing();
    internal void RunLeaving() => OnLeaving();
    internal void RunVideoPlayedThrough() => OnVideoPlayedThrough();

    /// Finds an active object of the scene by name, as a script does when it starts.
    protected SceneObject Find(string name) =>
        Owner.Scene.Find(name) ?? throw new InvalidOperationException($"{GetType().Name} found no active object '{name}'");

    protected Label FindLabel(string name) => Find(name).Get<Label>();

    /// Runs the named operation of this script once, after the delay on the scene clock.
    protected void Schedule(string operation, float delaySeconds) =>
        Owner.Scene.Game.Calls.Schedule(Operation(operation), delaySeconds);

    /// The scene is replaced after the current frame.
    protected void LoadScene(int index) => Owner.Scene.Game.RequestLoad(index);

    protected SoundClip LoadClip(string resourceName) => Owner.Scene.Game.LoadClip(resourceName);

    protected IPersistentStore Store => Owner.Scene.Game.Store;

    /// The operation's delegate, made once per script so that scheduling it in a frame allocates nothing.
    public Action Operation(string name)
    {
        operations ??= MakeOperations();
        return operations.TryGetValue(name, out var op)
            ? op
            : throw new InvalidOperationException($"{GetType().Name} has no operation '{name}'");
    }

    /// Called when the script joins its scene, outside any frame.
    internal void PrepareOperations() => operations ??= MakeOperations();

    Dictionary<string, Action> MakeOperations()
    {
        var methods = OperationsOf(GetType());
        var made = new Dictionary<string, Action>(methods.Length);
        foreach (var m in methods)
            made[m.Name] = m.CreateDelegate<Action>(this);
        return made;
    }

    /// Looks up, once per class, the operations of every script class in an assembly, and makes their
    /// class-level tables: the slow first look at each class, done before the first scene is built.
    public static void PrepareClassesOf(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            if (type.IsSubclassOf(typeof(Script)) && !type.IsAbstract) OperationsOf(type);
    }

    static MethodInfo[] OperationsOf(Type type)
    {
        lock (operationsByType)
        {
            if (operationsByType.TryGetValue(type, out var methods)) return methods;
            // A script's class-level tables are made now, while the scene is built, and not in the
            // first frame that reads them.
            for (var t = type; t is not null && t != typeof(Script); t = t.BaseType)
                System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(t.TypeHandle);
            methods = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(m => m.ReturnType == typeof(void) && m.GetParameters().Length == 0
                    && typeof(Script).IsAssignableFrom(m.DeclaringType) && m.DeclaringType != typeof(Script)
                    && !m.IsSpecialName)
                .ToArray();
            operationsByType[type] = methods;
            return methods;
        }
    }
}
