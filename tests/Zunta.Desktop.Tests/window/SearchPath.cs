namespace Zunta.Desktop.Tests.Window;

/// <summary>The programs the tests start from outside, found as the shell finds them.</summary>
public static class SearchPath
{
    public static bool Has(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));
}
