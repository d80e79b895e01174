/*
 * Swaps the method just before it runs: RunAsync hands over to the nested Runner, whose
 * constructor replaces what the base class took from the test case. Display name, skip reason and
 * reporting stay those of the test case.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Plunko.Tests;

/// <summary>Runs the twin of its test method in a fresh <see cref="Isolation"/>.</summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    [Obsolete("Only for the test runner's deserialiser")]
    public IsolatedTestCase() { }

    public IsolatedTestCase(IMessageSink diagnostics, ITestMethod method, object[]? row)
        : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method, row) { }

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnosticMessageSink,
        IMessageBus messageBus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource) =>
        new Runner(this, constructorArguments, messageBus, aggregator, cancellationTokenSource).RunAsync();

    private sealed class Runner : XunitTestCaseRunner
    {
        public Runner(IsolatedTestCase test, object[] arguments, IMessageBus bus, ExceptionAggregator failures, CancellationTokenSource cancel)
            : base(test, test.DisplayName, test.SkipReason, arguments, test.TestMethodArguments, bus, failures, cancel)
        {
            // The class and the parameter types below are read from the twin, so the method has to
            // be exchanged first.
            TestMethod = new Isolation().TwinOf(TestMethod);
            TestClass = TestMethod.DeclaringType!;

            // The copy has enum types of its own.
            var parameters = TestMethod.GetParameters();
            // Reflection rejects an enum value of another type even if its number fits, so the
            // number is kept and rewrapped. Other values pass unchanged.
            TestMethodArguments = [.. TestMethodArguments.Select((value, i) => value is Enum ? Enum.ToObject(parameters[i].ParameterType, value) : value)];
        }
    }
}
