namespace Zunta.Game.Screens;

/// <summary>
/// The web addresses the game opens outside itself. The maker's host and the learning-environments
/// site stand under the reserved domain example.org until their real addresses are known.
/// </summary>
public static class OutsideLinks
{
    public const string MakerSite = "https://palokso.example.org/";

    public const string GamePage = MakerSite + "zunta/";

    public const string PrivacyPolicy = MakerSite + "zunta/rekisteri.html";

    public const string LearningEnvironments = "https://oppimisymparistot.example.org/";

    public const string EducationAgency = "https://www.oph.fi/";
}
