using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// A named object of a scene: a tag, a layer, an active flag, a transform, its components and its
/// children in sibling order. Made by <see cref="Scene.CreateObject"/>, <see cref="CreateChild"/>
/// or a <see cref="Template"/>.
/// </summary>
public sealed class SceneObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private int layer;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    /// <summary>The layer, 0 to 31: cameras draw and ray casts see objects by it.</summary>
    public int Layer
    {
        get => layer;
        set => Looks.Set(ref layer, value is >= 0 and < 32
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer lies between 0 and 31."));
    }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf { get; private set => Looks.Set(ref field, value); } = true;

    /// <summary>Active itself and every ancestor active: only then do its components get callbacks.</summary>
    public bool ActiveInHierarchy => ActiveSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>True until the object leaves the scene: at the end of the frame of a destroy, or at once.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>A destroy at the end of this frame has been asked for.</summary>
    public bool IsDestroyPending { get; internal set; }

    public void SetActive(bool active) => ActiveSelf = active;

    public SceneObject CreateChild(string name)
    {
        var child = Scene.CreateObject(name);
        child.SetParent(this, keepWorld: false);
        return child;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        components.Add(component);
        Looks.Changed();
        component.Attach(this);
        Scene.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>The first component of the type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Components of the type on this object and its descendants, depth first in sibling order.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            yield break;
        }
        foreach (var component in GetComponents<T>())
        {
            yield return component;
        }
        foreach (var child in children.ToArray())
        {
            foreach (var component in child.GetComponentsInChildren<T>(includeInactive))
            {
                yield return component;
            }
        }
    }

    /// <summary>The first direct child with this name, or none.</summary>
    public SceneObject? FindChild(string name) => children.FirstOrDefault(c => c.Name == name);

    /// <summary>This object and all its descendants, depth first in sibling order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
        {
            foreach (var descendant in child.SelfAndDescendants())
            {
                yield return descendant;
            }
        }
    }

    /// <summary>Moves the object under <paramref name="parent"/> (or to the scene's root), last among its siblings.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant \"{parent!.Name}\".");
            }
        }
        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.LossyScale);
        Detach();
        Parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
        }
        if (keepWorld)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
            var parentScale = parent?.Transform.LossyScale ?? Vector3.One;
            Transform.LocalScale = new Vector3(
                Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
    }

    public override string ToString() => Name;

    internal void Detach()
    {
        Looks.Changed();
        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Parent.children.Remove(this);
        }
        Parent = null;
    }

    /// <summary>Takes the object and its descendants out of existence; the caller has detached the root.</summary>
    internal void MarkGone()
    {
        Looks.Changed();
        Exists = false;
        foreach (var component in components)
        {
            Scene.Unregister(component);
        }
        foreach (var child in children)
        {
            child.MarkGone();
        }
    }

    private static float Divide(float value, float by) => by == 0 ? value : value / by;
}
