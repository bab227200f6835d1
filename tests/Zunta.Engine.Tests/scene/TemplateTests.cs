/*
 * Checks that a Template builds a separate tree for each Instantiate call. Two instances share one
 * material until one of them is coloured through its renderer, and that colour must reach neither
 * the other instance nor the shared material.
 */
using System.Numerics;

namespace Zunta.Engine.Tests;

public class TemplateTests
{
    [Fact]
    public void Each_instance_is_a_fresh_tree_and_colouring_one_does_not_colour_the_others()
    {
        var shared = new Material("button") { Color = Color.White };
        // The callback runs once for each instance and fills the root it is given, so only the
        // captured material is common to them.
        var button = new Template("Button", root =>
        {
            var valinta = root.CreateChild("Valinta");
            valinta.Transform.LocalPosition = new Vector3(0, 1, 0);
            valinta.AddComponent<MeshRenderer>().SharedMaterial = shared;
            valinta.AddComponent<BoxCollider>();
            root.CreateChild("Korostus");
        });
        var scene = new GameEngine(new SceneTable()).Scene;

        var first = scene.Instantiate(button, new Vector3(5, 0, 0), Quaternion.Identity);
        var second = scene.Instantiate(button);
        // Goes through Material, not SharedMaterial: this gives the renderer a material of its
        // own, and the shared one stays white.
        first.FindChild("Valinta")!.GetComponent<MeshRenderer>()!.Material.Color = Color.Green;

        Assert.Equal("Button", first.Name);
        Assert.Equal(["Valinta", "Korostus"], first.Children.Select(c => c.Name));
        Assert.NotSame(first.FindChild("Valinta"), second.FindChild("Valinta"));
        // The instance's position (5, 0, 0) plus the child's local (0, 1, 0).
        Approx.Equal(new Vector3(5, 1, 0), first.FindChild("Valinta")!.Transform.Position);
        Assert.Equal(Color.White, second.FindChild("Valinta")!.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal(Color.White, shared.Color);
        // One collider for each instance; defining the template adds none to the scene.
        Assert.Equal(2, scene.Colliders.Count);
    }
}
