using System.Globalization;

namespace Zunta.Engine.Tests;

/// <summary>Runs the code of a using block under another current culture, such as "fi-FI" with its decimal comma.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
