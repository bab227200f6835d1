using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Assets.Effects;

/// <summary>
/// The reward effects of a finished letter. <see cref="Burst"/>: a golden spray where the finger
/// was lifted and rockets of many colours bursting one after another around it, their sparks
/// falling as they fade. <see cref="Shockwave"/>: two bright rings that sweep outwards.
/// </summary>
public static class Fireworks
{
    private static readonly Color[] rocketColours =
    [
        new(0.95f, 0.20f, 0.45f, 1),
        new(1.00f, 0.60f, 0.00f, 1),
        new(0.15f, 0.55f, 1.00f, 1),
        new(0.20f, 0.75f, 0.25f, 1),
        new(0.60f, 0.30f, 0.95f, 1),
        new(1.00f, 0.35f, 0.20f, 1),
        new(0.00f, 0.70f, 0.80f, 1),
        new(0.95f, 0.75f, 0.00f, 1),
    ];

    private static readonly Color gold = new(1.00f, 0.72f, 0.05f, 1);

    /// <summary>How far around its origin the rockets of a <see cref="Burst"/> burst.</summary>
    public const float Reach = 4.4f;

    public static Template Burst() => new("Burst", root =>
    {
        AddSpray(root.CreateChild("Sparkle"), Vector3.Zero, gold, delay: 0, count: 90, speed: 6f);
        for (var i = 0; i < rocketColours.Length; i++)
        {
            var angle = 2 * MathF.PI * i / rocketColours.Length + 0.4f;
            var reach = i % 2 == 0 ? 3.4f : 2.2f;
            var offset = new Vector3(reach * 1.2f * MathF.Cos(angle), reach * MathF.Sin(angle) + 1f, -0.5f);
            AddSpray(root.CreateChild("Rocket " + (i + 1)), offset, rocketColours[i], delay: 0.08f + 0.11f * i, count: 90, speed: 3.4f);
        }
    });

    public static Template Shockwave() => new("Shockwave", root =>
    {
        AddRing(root.CreateChild("Wave"), new Color32(255, 214, 90, 255), delay: 0, endScale: 4.5f);
        AddRing(root.CreateChild("Echo"), new Color32(255, 120, 170, 255), delay: 0.15f, endScale: 3.2f);
    });

    private static void AddSpray(SceneObject spray, Vector3 offset, Color colour, float delay, int count, float speed)
    {
        spray.Transform.LocalPosition = offset;
        var emitter = spray.AddComponent<ParticleEmitter>();
        emitter.Looping = false;
        emitter.Duration = delay + 0.1f;
        emitter.Bursts.Add(new ParticleBurst(delay, count));
        emitter.StartSpeed = speed;
        emitter.Lifetime = 1.4f;
        emitter.StartSize = 0.32f;
        emitter.SizeOverLife = FloatCurve.Linear(0, 1, 1, 0.4f);
        emitter.StartColor = colour;
        emitter.EndColor = colour with { A = 0 };
        emitter.Gravity = new Vector3(0, -3f, 0);
    }

    private static void AddRing(SceneObject ring, Color32 colour, float delay, float endScale)
    {
        ring.Transform.LocalPosition = new Vector3(0, 0, -0.6f);
        ring.AddComponent<MeshHolder>().Mesh = FlatShapes.Ring(0.93f, 1f, colour);
        ring.AddComponent<MeshRenderer>();
        var wave = ring.AddComponent<ShockwaveRing>();
        wave.Delay = delay;
        wave.EndScale = endScale;
    }
}
