namespace Zunta.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshHolder"/>: vertex colours times the material colour.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh => Object.GetComponent<MeshHolder>()?.Mesh;
}
