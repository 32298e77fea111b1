using System.Reflection;
using Morva.Host;

namespace Morva.Tests;

public sealed class NamingTests
{
    private const BindingFlags kEveryField = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static
        | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private const string kPrefix = "t_";

    // The naming rules of the build cannot see the attribute, so this holds the one rule that they leave out.
    [Fact]
    public void AThreadsOwnStaticsAndNothingElseBeginWithTheirPrefix()
    {
        string[] misnamed =
        [
            .. from assembly in new[] { typeof(Node).Assembly, typeof(App).Assembly, typeof(Launcher).Assembly }
               from type in assembly.GetTypes()
               from field in type.GetFields(kEveryField)
               let isThreadOwn = field.IsDefined(typeof(ThreadStaticAttribute))
               where isThreadOwn != field.Name.StartsWith(kPrefix, StringComparison.Ordinal)
               select $"{type.FullName}.{field.Name}",
        ];

        Assert.Empty(misnamed);
    }
}
