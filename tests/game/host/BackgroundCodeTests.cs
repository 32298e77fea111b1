using System.Reflection;
using Morva.Host;

namespace Morva.Tests;

public sealed class BackgroundCodeTests
{
    /// <summary>The code is prepared on the background threads, where a fault on any one class would end the game.</summary>
    [Fact]
    public void PreparingTheCodeOfEveryClassOfTheGameRaisesNothing()
    {
        MethodInfo compile = typeof(Background).GetMethod("Compile", BindingFlags.NonPublic | BindingFlags.Static)!;
        List<string> faults = [];
        foreach (Type type in new[] { typeof(Background), typeof(App), typeof(DesktopHost) }
            .SelectMany(known => known.Assembly.GetTypes()))
        {
            try
            {
                compile.Invoke(null, [type]);
            }
            catch (TargetInvocationException fault)
            {
                faults.Add($"{type}: {fault.InnerException?.Message}");
            }
        }

        Assert.Empty(faults);
    }
}
