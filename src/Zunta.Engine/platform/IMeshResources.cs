namespace Zunta.Engine;

/// <summary>Mesh assets by resource path, such as "SVGLetters/isot/A-mesh".</summary>
public interface IMeshResources
{
    /// <summary>The mesh at that path, or none.</summary>
    Mesh? Load(string path);

    /// <summary>Every mesh directly under the folder (a path ending in "/"), in a stable order.</summary>
    IReadOnlyList<Mesh> LoadAll(string folder);
}
