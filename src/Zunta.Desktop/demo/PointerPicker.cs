using Zunta.Engine;

namespace Zunta.Desktop.Demo;

/// <summary>Each frame, names the object under the pointer (a ray cast through the main camera) in a label.</summary>
public sealed class PointerPicker : Component
{
    public TextLabel? Readout { get; set; }

    public int LayerMask { get; set; } = Physics.AllLayers;

    public string UnderPointer { get; private set; } = "";

    protected override void Update()
    {
        if (MainCamera is not { } camera)
        {
            return;
        }
        var hit = Raycast(camera.ScreenPointToRay(Input.PointerPosition), layerMask: LayerMask);
        UnderPointer = hit?.Object.Name ?? "";
        if (Readout is not null && Readout.Object.Exists)
        {
            Readout.Text = UnderPointer.Length == 0 ? "Osoitin: -" : $"Osoitin: {UnderPointer}";
        }
    }
}
