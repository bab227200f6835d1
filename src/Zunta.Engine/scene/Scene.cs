using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// The objects of one loaded scene, its components in creation order, its cameras and
/// colliders, and its delayed calls. Everything in it lives until the next scene load.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> components = [];
    private readonly List<Component> starting = [];
    private readonly List<Component> updating = [];
    private readonly List<Component> fixedUpdating = [];
    private readonly List<Component> guiDrawing = [];
    private readonly List<Collider> colliders = [];
    private readonly List<Camera> cameras = [];
    private readonly List<SceneObject> destroying = [];
    private readonly List<Component> scratch = [];
    private bool componentsRemoved;

    internal Scene(GameEngine engine, int buildIndex, string name)
    {
        Engine = engine;
        BuildIndex = buildIndex;
        Name = name;
    }

    public GameEngine Engine { get; }

    public int BuildIndex { get; }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Every component of the scene in creation order.</summary>
    public IReadOnlyList<Component> Components => components;

    public IReadOnlyList<Collider> Colliders => colliders;

    internal DelayedCalls DelayedCalls { get; } = new();

    /// <summary>Makes an object at the scene's root, at the origin.</summary>
    public SceneObject CreateObject(string name)
    {
        var created = new SceneObject(this, name);
        roots.Add(created);
        Looks.Changed();
        return created;
    }

    /// <summary>Makes the scene's main camera: an object "Main Camera" at the root, tagged "MainCamera", at the position.</summary>
    public Camera CreateMainCamera(Vector3 position)
    {
        var cameraObject = CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = position;
        return cameraObject.AddComponent<Camera>();
    }

    /// <summary>Every object, depth first, roots and children in sibling order.</summary>
    public IEnumerable<SceneObject> AllObjects() => roots.ToArray().SelectMany(root => root.SelfAndDescendants());

    /// <summary>The first active object with this name, depth first; none when only inactive ones have it.</summary>
    public SceneObject? Find(string name) => AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    public IEnumerable<SceneObject> FindWithTag(string tag) => AllObjects().Where(o => o.Tag == tag && o.ActiveInHierarchy);

    /// <summary>Components of the type on active objects, in creation order.</summary>
    public IEnumerable<T> ActiveComponents<T>() where T : Component =>
        components.OfType<T>().Where(c => !c.IsDestroyed && c.Object.ActiveInHierarchy);

    /// <summary>Enabled cameras on active objects, in drawing order: ascending depth, then creation order.</summary>
    public IReadOnlyList<Camera> CamerasInDepthOrder() =>
        cameras.Where(c => c.Enabled && c.Object.ActiveInHierarchy).OrderBy(c => c.Depth).ToList();

    /// <summary>The first enabled camera tagged "MainCamera" on an active object, or none.</summary>
    public Camera? MainCamera =>
        cameras.FirstOrDefault(c => c.Enabled && c.Object.Tag == Camera.MainCameraTag && c.Object.ActiveInHierarchy);

    /// <summary>The camera that draws the layer on top: the deepest enabled camera whose mask holds it.</summary>
    public Camera? CameraDrawing(int layer) => CamerasInDepthOrder().LastOrDefault(c => c.Draws(layer));

    /// <summary>
    /// The enabled renderers of the objects a camera draws (active, on its layers), depth first.
    /// Hosts ask for them every frame, so the walk makes one list and nothing else.
    /// </summary>
    public IReadOnlyList<Renderer> RenderersSeenBy(Camera camera)
    {
        var seen = new List<Renderer>();
        foreach (var root in roots)
        {
            Collect(root, camera, seen);
        }
        return seen;
    }

    /// <summary>An inactive object hides its whole subtree, so the walk goes no further there.</summary>
    private static void Collect(SceneObject target, Camera camera, List<Renderer> seen)
    {
        if (!target.ActiveSelf)
        {
            return;
        }
        if (camera.Draws(target.Layer))
        {
            foreach (var component in target.Components)
            {
                if (component is Renderer { Enabled: true, IsDestroyed: false } renderer)
                {
                    seen.Add(renderer);
                }
            }
        }
        foreach (var child in target.Children)
        {
            Collect(child, camera, seen);
        }
    }

    public RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers) =>
        Physics.Raycast(colliders, ray, maxDistance, layerMask);

    /// <summary>A fresh object tree from the template, at the scene's root.</summary>
    public SceneObject Instantiate(Template template) => template.Build(this);

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation)
    {
        var instance = template.Build(this);
        instance.Transform.Position = position;
        instance.Transform.Rotation = rotation;
        return instance;
    }

    /// <summary>Destroys the object and its descendants at the end of the frame; until then they exist and run.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.Scene != this || !target.Exists || target.IsDestroyPending)
        {
            return;
        }
        target.IsDestroyPending = true;
        destroying.Add(target);
    }

    /// <summary>Takes the object and its descendants out of the scene now.</summary>
    public void DestroyImmediate(SceneObject target)
    {
        if (target.Scene != this || !target.Exists)
        {
            return;
        }
        target.Detach();
        target.MarkGone();
    }

    internal void Register(Component component)
    {
        components.Add(component);
        starting.Add(component);
        var type = component.GetType();
        if (CallbackOverrides.Of(type, "Update"))
        {
            updating.Add(component);
        }
        if (CallbackOverrides.Of(type, "FixedUpdate"))
        {
            fixedUpdating.Add(component);
        }
        if (CallbackOverrides.Of(type, "OnDebugGui"))
        {
            guiDrawing.Add(component);
        }
        switch (component)
        {
            case Collider collider:
                colliders.Add(collider);
                break;
            case Camera camera:
                cameras.Add(camera);
                break;
        }
    }

    internal void Unregister(Component component)
    {
        component.IsDestroyed = true;
        componentsRemoved = true;
        DelayedCalls.DropCallsOf(component);
    }

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    /// <summary>Start callbacks of components that have not started, once their object is active and they are enabled.</summary>
    internal void RunStarts()
    {
        scratch.Clear();
        scratch.AddRange(starting);
        foreach (var component in scratch)
        {
            if (!component.IsDestroyed && component.Enabled && component.Object.ActiveInHierarchy)
            {
                starting.Remove(component);
                component.Started = true;
                CallbackGuard.Run(component, static c => c.RunStart(), CallbackKind.Start, component);
            }
        }
    }

    internal void RunUpdates() => Run(updating, static c => c.RunUpdate(), CallbackKind.Frame);

    internal void RunFixedUpdates() => Run(fixedUpdating, static c => c.RunFixedUpdate(), CallbackKind.FixedStep);

    internal void RunDebugGui() => Run(guiDrawing, static c => c.RunDebugGui(), CallbackKind.DebugGui);

    /// <summary>End of frame: the objects destroyed in it leave the scene.</summary>
    internal void RemoveDestroyed()
    {
        foreach (var target in destroying.ToArray())
        {
            DestroyImmediate(target);
        }
        destroying.Clear();
        if (componentsRemoved)
        {
            foreach (var list in new[] { components, starting, updating, fixedUpdating, guiDrawing })
            {
                list.RemoveAll(c => c.IsDestroyed);
            }
            colliders.RemoveAll(c => c.IsDestroyed);
            cameras.RemoveAll(c => c.IsDestroyed);
            componentsRemoved = false;
        }
    }

    /// <summary>The scene is replaced: every object leaves and every delayed call dies.</summary>
    internal void Unload()
    {
        foreach (var root in roots.ToArray())
        {
            DestroyImmediate(root);
        }
        RemoveDestroyed();
    }

    private void Run(List<Component> callbacks, Action<Component> callback, CallbackKind kind)
    {
        scratch.Clear();
        scratch.AddRange(callbacks);
        foreach (var component in scratch)
        {
            if (component.Started && !component.IsDestroyed && component.Enabled && component.Object.ActiveInHierarchy)
            {
                CallbackGuard.Run(component, callback, kind, component);
            }
        }
    }
}
