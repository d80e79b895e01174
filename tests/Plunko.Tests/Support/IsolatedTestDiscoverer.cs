using Xunit.Abstractions;
using Xunit.Sdk;

namespace Plunko.Tests;

/// <summary>Turns a game fact, or each row of a game theory, into an <see cref="IsolatedTestCase"/>.</summary>
public sealed class IsolatedTestDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        var method = testMethod.Method.ToRuntimeMethod();
        var rows = method.GetCustomAttributes(inherit: false).OfType<DataAttribute>().SelectMany(data => data.GetData(method));
        return rows.DefaultIfEmpty().Select(row => new IsolatedTestCase(diagnostics, testMethod, row));
    }
}
