using System.Reflection;
using Aerowyn.Platform.Billing;

namespace Aerowyn.Platform;

/// <summary>What the game tells the platform at start-up: where its terms are, what it sells, which achievements it has.</summary>
public sealed class DesktopPlatformSetup
{
    /// <summary>The assembly whose embedded "i18n" JSON files hold the terms.</summary>
    public Assembly? TermsAssembly { get; init; }

    public IReadOnlyList<ProductDefinition> Products { get; init; } = [];

    public IReadOnlyList<string> Achievements { get; init; } = [];
}
