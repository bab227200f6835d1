using System.Globalization;

namespace Zunta.Game.Tests.LetterData;

/// <summary>
/// Runs a test class under the Finnish regional settings (decimal comma, non-breaking space as group
/// separator), where a number format that followed the machine would go wrong.
/// </summary>
public abstract class FinnishCulture : IDisposable
{
    private readonly CultureInfo saved = CultureInfo.CurrentCulture;

    protected FinnishCulture() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fi-FI");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = saved;
        GC.SuppressFinalize(this);
    }
}
