using Xunit.Sdk;

namespace Plunko.Tests;

/// <summary>A <see cref="GameFactAttribute"/> for each row of data. Rows hold numbers, texts, enums and arrays of the first two.</summary>
[XunitTestCaseDiscoverer("Plunko.Tests.IsolatedTestDiscoverer", "Plunko.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class GameTheoryAttribute : TheoryAttribute;
