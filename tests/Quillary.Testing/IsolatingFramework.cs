using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quillary.Testing;

/// <summary>
/// Runs every test in its own <see cref="FreshContext"/>, so each one meets the engine and the game's
/// singletons as a new process would, and tests can run side by side.
/// </summary>
public sealed class IsolatingFramework(IMessageSink sink) : XunitTestFramework(sink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink sink)
        : XunitTestFrameworkExecutor(name, sources, sink)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> cases, IMessageSink messages, ITestFrameworkExecutionOptions options) =>
            base.RunTestCases([.. cases.Select(test => new IsolatedTestCase(test, DiagnosticMessageSink))], messages, options);
    }
}
