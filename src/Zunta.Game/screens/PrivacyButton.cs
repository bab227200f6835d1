using Zunta.Engine;

namespace Zunta.Game.Screens;

/// <summary>The privacy control: a press control bound to <see cref="OpenPrivacyPolicy"/> opens the privacy policy page.</summary>
public sealed class PrivacyButton : Component
{
    public void OpenPrivacyPolicy() => OpenUrl(OutsideLinks.PrivacyPolicy);
}
