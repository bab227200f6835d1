using Zunta.Engine;

namespace Zunta.Game.Screens;

/// <summary>The two faces of a switch on the settings screen, of which one shows at a time.</summary>
public sealed class SwitchLook : Component
{
    public SceneObject? on;

    public SceneObject? off;

    public bool IsOn => on is { ActiveSelf: true };

    public void Show(bool isOn)
    {
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
    }
}
