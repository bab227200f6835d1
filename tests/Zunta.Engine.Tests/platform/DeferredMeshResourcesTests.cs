/*
 * Holds the factory of a DeferredMeshResources shut behind an event to show that a look-up waits
 * for the meshes, and counts the factory's runs over all the look-ups.
 */
namespace Zunta.Engine.Tests;

public class DeferredMeshResourcesTests
{
    [Fact]
    public async Task The_resources_are_made_once_in_the_background_and_a_look_up_waits_for_them()
    {
        using var go = new ManualResetEventSlim();
        var made = 0;
        var resources = new DeferredMeshResources(() =>
        {
            go.Wait();
            Interlocked.Increment(ref made);
            var inner = new InMemoryMeshResources();
            inner.Add("letters/a", new Mesh("a"));
            inner.Add("letters/b", new Mesh("b"));
            return inner;
        });

        var lookUp = Task.Run(() => resources.Load("letters/a"));
        // With the gate still shut, the look-up cannot finish, so the 50 ms delay has to win this
        // race.
        var first = await Task.WhenAny(lookUp, Task.Delay(50));
        go.Set();

        Assert.NotSame(lookUp, first);
        Assert.Equal("a", (await lookUp)?.Name);
        Assert.Equal(["a", "b"], resources.LoadAll("letters/").Select(mesh => mesh.Name));
        Assert.Null(resources.Load("letters/c"));
        Assert.Equal(1, made);
    }
}
