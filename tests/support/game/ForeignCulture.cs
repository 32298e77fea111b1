using System.Globalization;

namespace Morva.Tests;

/// <summary>
/// A culture that writes numbers as no machine reads them: a minus of its own (U+2212) and a decimal comma. The
/// build runs in the invariant culture on every machine, so only code can bring one in. Disposing puts back the old.
/// </summary>
public sealed class ForeignCulture : IDisposable
{
    private readonly CultureInfo m_previous = CultureInfo.CurrentCulture;

    public ForeignCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "\u2212";
        culture.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = culture;
    }

    public void Dispose() => CultureInfo.CurrentCulture = m_previous;
}
