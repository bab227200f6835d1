using System.Numerics;
using System.Runtime.InteropServices;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// One vertex as the window's shape shader reads it. <see cref="Rim"/> is how many pixels the
/// shader moves it along <see cref="Outward"/> as seen on the screen: a vertex on the shape's edge
/// goes half a pixel in (<see cref="Inside"/>), its partner on the rim half a pixel out
/// (<see cref="Outside"/>) where it is drawn fully transparent, so the edge fades over one pixel.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct FeatherVertex(Vector3 Position, Color32 Colour, Vector3 Outward, float Rim)
{
    public const int PositionOffset = 0;
    public const int ColourOffset = 12;
    public const int OutwardOffset = 16;
    public const int RimOffset = 28;
    public const int Size = 32;

    public const float Inside = -0.5f;
    public const float Outside = 0.5f;
}
