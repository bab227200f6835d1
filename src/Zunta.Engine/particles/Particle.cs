using System.Numerics;

namespace Zunta.Engine;

/// <summary>One live particle in world space, with the colour and size it has at its age.</summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime, Color Color, float Size);
