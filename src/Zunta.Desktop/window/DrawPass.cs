using System.Numerics;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>What one camera draws in a frame: its clear colour (or none: only depth is cleared) and its items back to front.</summary>
public sealed record DrawPass(Color? Clear, Matrix4x4 WorldToClip, Vector3 Right, Vector3 Up, List<DrawItem> Items);
