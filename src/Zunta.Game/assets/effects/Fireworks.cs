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
        new(1.00f, 0.35f, 0.55f, 1),
        new(1.00f, 0.78f, 0.15f, 1),
        new(0.25f, 0.70f, 1.00f, 1),
        new(0.35f, 0.85f, 0.35f, 1),
        new(0.70f, 0.45f, 1.00f, 1),
        new(1.00f, 0.55f, 0.15f, 1),
    ];

    private static readonly Color gold = new(1.00f, 0.88f, 0.35f, 1);

    public static Template Burst() => new("Burst", root =>
    {
        AddSpray(root.CreateChild("Sparkle"), Vector3.Zero, gold, delay: 0, count: 45, speed: 6.5f, size: 0.3f);
        for (var i = 0; i < rocketColours.Length; i++)
        {
            var angle = 2 * MathF.PI * i / rocketColours.Length + 0.4f;
            var offset = new Vector3(2.6f * MathF.Cos(angle), 2.0f * MathF.Sin(angle) + 0.8f, -0.5f);
            AddSpray(root.CreateChild("Rocket " + (i + 1)), offset, rocketColours[i], delay: 0.1f + 0.13f * i, count: 55, speed: 3.6f, size: 0.38f);
        }
    });

    public static Template Shockwave() => new("Shockwave", root =>
    {
        AddRing(root.CreateChild("Wave"), new Color32(255, 236, 140, 255), delay: 0, endScale: 5.5f);
        AddRing(root.CreateChild("Echo"), new Color32(255, 160, 200, 255), delay: 0.18f, endScale: 4f);
    });

    private static void AddSpray(SceneObject spray, Vector3 offset, Color colour, float delay, int count, float speed, float size)
    {
        spray.Transform.LocalPosition = offset;
        var emitter = spray.AddComponent<ParticleEmitter>();
        emitter.Looping = false;
        emitter.Duration = delay + 0.1f;
        emitter.Bursts.Add(new ParticleBurst(delay, count));
        emitter.StartSpeed = speed;
        emitter.Lifetime = 1.3f;
        emitter.StartSize = size;
        emitter.SizeOverLife = FloatCurve.Linear(0, 1, 1, 0.25f);
        emitter.StartColor = colour;
        emitter.EndColor = colour with { A = 0 };
        emitter.Gravity = new Vector3(0, -4.5f, 0);
    }

    private static void AddRing(SceneObject ring, Color32 colour, float delay, float endScale)
    {
        ring.Transform.LocalPosition = new Vector3(0, 0, -0.6f);
        ring.AddComponent<MeshHolder>().Mesh = FlatShapes.Ring(0.8f, 1f, colour);
        ring.AddComponent<MeshRenderer>();
        var wave = ring.AddComponent<ShockwaveRing>();
        wave.Delay = delay;
        wave.EndScale = endScale;
    }
}
