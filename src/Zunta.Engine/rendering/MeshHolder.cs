namespace Zunta.Engine;

/// <summary>Holds the mesh that the object's mesh renderer draws and its mesh collider may use.</summary>
public sealed class MeshHolder : Component
{
    public Mesh? Mesh { get; set => Looks.Set(ref field, value); }
}
