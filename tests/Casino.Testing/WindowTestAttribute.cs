using Xunit.Abstractions;
using Xunit.Sdk;

namespace Casino.Testing;

/// <summary>Marks tests that open the game window (or start the game in one), as the trait
/// Category=Window: a quick run leaves them out with <c>dotnet test --filter "Category!=Window"</c>,
/// a full run (CI, under a virtual display) keeps them.</summary>
[TraitDiscoverer("Casino.Testing.WindowTraitDiscoverer", "Casino.Testing")]
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class WindowTestAttribute : Attribute, ITraitAttribute
{
    public const string Category = "Category";
    public const string Window = "Window";
}

public sealed class WindowTraitDiscoverer : ITraitDiscoverer
{
    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute) =>
        [new(WindowTestAttribute.Category, WindowTestAttribute.Window)];
}
