/*
 * Steps an engine with one particle emitter and checks its particles after chosen times. One test
 * emits by hand and follows position, size and colour up to death; the other lets timed bursts
 * play through repeated cycles and then stops the emitter.
 */
using System.Numerics;

namespace Zunta.Engine.Tests;

public class ParticleEmitterTests
{
    [Fact]
    public void Emitted_particles_move_out_change_colour_and_size_over_life_and_die_at_their_lifetime()
    {
        ParticleEmitter? emitter = null;
        var engine = TestEngine.Start(scene =>
        {
            emitter = scene.CreateObject("sparks").AddComponent<ParticleEmitter>();
            // Without automatic play, the particles counted below come from the Emit call alone.
            emitter.PlayOnStart = false;
            emitter.Lifetime = 0.5f;
            emitter.StartSpeed = 2;
            emitter.StartSize = 1;
            emitter.SizeOverLife = FloatCurve.Linear(0, 1, 1, 0);
            emitter.StartColor = Color.White;
            emitter.EndColor = Color.Black with { A = 0 };
        });
        engine.Steps(1);

        emitter!.Emit(12);
        Assert.Equal(12, emitter.Particles.Count);
        engine.Step(InputSnapshot.None, 0.25);

        // Halfway through the 0.5 s life, a speed of 2 has covered 2 * 0.25 = 0.5, and size and
        // alpha have both fallen from 1 to 0.5.
        Assert.All(emitter.Particles, p =>
        {
            Assert.Equal(0.5f, p.Position.Length(), 3);
            Assert.Equal(0.5f, p.Size, 3);
            Assert.Equal(0.5f, p.Color.A, 3);
        });
        // The age now equals the lifetime, which already counts as dead.
        engine.Step(InputSnapshot.None, 0.25);
        Assert.Empty(emitter.Particles);
    }

    [Fact]
    public void Bursts_fire_at_their_time_in_each_cycle_while_playing()
    {
        ParticleEmitter? emitter = null;
        var engine = TestEngine.Start(scene =>
        {
            emitter = scene.CreateObject("fanfare").AddComponent<ParticleEmitter>();
            // A life longer than the whole test means no particle dies, so the counts can only
            // grow through bursts.
            emitter.Lifetime = 10;
            emitter.Duration = 1;
            emitter.Looping = true;
            emitter.Bursts.Add(new ParticleBurst(0, 5));
            emitter.Bursts.Add(new ParticleBurst(0.5f, 3));
        });

        var counts = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            engine.Step(InputSnapshot.None, 0.25);
            counts.Add(emitter!.Particles.Count);
        }

        // The first cycle adds 5 at its start and 3 at 0.5 s; the second begins at 1 s and adds 5,
        // then 3 more at 1.5 s.
        Assert.Equal([5, 8, 8, 13, 13, 16], counts);
        Assert.True(emitter!.IsPlaying);
        // Stopping ends new bursts but leaves living particles alone: a further second would
        // otherwise have started another cycle.
        emitter.Stop();
        engine.Step(InputSnapshot.None, 1);
        Assert.Equal(16, emitter.Particles.Count);
    }
}
