namespace Zunta.Engine;

/// <summary>
/// Something a camera draws for its object. <see cref="Material"/> is this renderer's own
/// material: reading it the first time copies the shared one, so that colouring one button does
/// not colour every button made from the same template. Hosts draw <see cref="SharedMaterial"/>,
/// which is the renderer's own copy once it has one.
/// </summary>
public abstract class Renderer : Component
{
    private bool ownsMaterial;

    public Material? SharedMaterial { get; set => Looks.Set(ref field, value); }

    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                SharedMaterial = SharedMaterial?.Clone() ?? new Material();
                ownsMaterial = true;
            }
            return SharedMaterial!;
        }
        set
        {
            SharedMaterial = value;
            ownsMaterial = true;
        }
    }

    /// <summary>Enabled, on an active object: a camera that draws the object's layer draws it.</summary>
    public bool IsVisible => Enabled && !IsDestroyed && Object.ActiveInHierarchy;
}
