using System.Diagnostics.CodeAnalysis;

namespace Morva.Engine;

/// <summary>Tests that count a destroyed object as missing.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
