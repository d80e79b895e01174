using Xunit.Sdk;

namespace Plunko.Tests;

/// <summary>A test that runs in an <see cref="Isolation"/> of its own, so it may start a game and use its singletons.</summary>
[XunitTestCaseDiscoverer("Plunko.Tests.IsolatedTestDiscoverer", "Plunko.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class GameFactAttribute : FactAttribute;
