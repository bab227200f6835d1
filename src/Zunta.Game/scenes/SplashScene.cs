using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.Screens;

namespace Zunta.Game.Scenes;

/// <summary>The company splash (build index 0, loaded first): the maker's logo on a calm background for four seconds, or until a touch.</summary>
public static class SplashScene
{
    public const string Name = "splash";

    public static void Register(SceneTable scenes) => scenes.Add(SceneIndex.CompanySplash, Name, Build);

    public static void Build(Scene scene)
    {
        ScreenParts.AddCamera(scene);
        ScreenParts.AddPace(scene);

        var logo = scene.CreateObject("PaloksoLogo");
        logo.Transform.Position = new Vector3(0, 0.9f, 0);
        logo.Transform.LocalScale = new Vector3(2, 2, 1);
        ScreenParts.AddLogo(logo);

        ScreenParts.AddLabel(scene, "Presents", "esittää", new Vector3(0, -3.4f, 0), 0.6f, ScreenParts.Ink with { A = 0.6f });

        scene.CreateObject("PaloksoSplash").AddComponent<PaloksoSplash>();
    }
}
