namespace Zunta.Engine;

/// <summary>
/// A recipe for a fresh object tree: the root object is made with the template's name, then
/// <c>build</c> fills it (components, children, values). Every instance is built anew, so no two
/// instances share state unless the recipe hands them the same object.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal SceneObject Build(Scene scene)
    {
        var root = scene.CreateObject(Name);
        build(root);
        return root;
    }

    public override string ToString() => Name;
}
