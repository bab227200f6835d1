namespace Zunta.Game.Tests.Assets;

/// <summary>Files of the repository the tests were built from, found by walking up to the solution.</summary>
internal static class RepositoryFiles
{
    public static string Root { get; } = FindRoot();

    public static string Read(string relativePath) => File.ReadAllText(Path.Combine(Root, relativePath));

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Zunta.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException("no Zunta.slnx above " + AppContext.BaseDirectory);
    }
}
