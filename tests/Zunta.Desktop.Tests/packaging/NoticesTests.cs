/*
 * Reads the package list from the executable's deps.json and looks for each package in the notices
 * text, so a library added or upgraded without its notice fails the test.
 */
using System.Text.Json;

namespace Zunta.Desktop.Tests.Packaging;

/// <summary>The licences the packages carry, against the libraries the executable is built with.</summary>
public sealed class NoticesTests
{
    [Fact]
    public void Every_package_the_executable_ships_is_named_with_its_version_in_the_notices()
    {
        var notices = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "THIRD-PARTY-NOTICES.txt"));
        using var dependencies = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Zunta.Desktop.deps.json")));
        // Library keys have the form name/version; with the slash made a space they must match the
        // notices' wording exactly.
        var packages = dependencies.RootElement.GetProperty("libraries").EnumerateObject()
            .Where(library => library.Value.GetProperty("type").GetString() == "package")
            .Select(library => library.Name.Replace('/', ' '))
            .ToList();

        // Assert.All passes on an empty list, so this guards against finding no packages.
        Assert.NotEmpty(packages);
        Assert.All(packages, package => Assert.Contains(package, notices));
    }
}
