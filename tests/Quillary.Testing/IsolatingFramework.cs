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
            base.RunTestCases([.. OwnShare(cases).Select(test => new IsolatedTestCase(test, DiagnosticMessageSink))], messages, options);

        /// <summary>
        /// Contexts are never unloaded, and each game's full collections walk them all. So a large suite is dealt over several
        /// processes, each told its share as QUILLARY_TEST_SHARE=2/8.
        /// </summary>
        static IEnumerable<IXunitTestCase> OwnShare(IEnumerable<IXunitTestCase> cases) =>
            Environment.GetEnvironmentVariable("QUILLARY_TEST_SHARE")?.Split('/').Select(int.Parse).ToArray() is [var share, var shares]
                ? cases.OrderBy(test => test.DisplayName, StringComparer.Ordinal).ThenBy(test => test.UniqueID).Where((_, index) => index % shares == share - 1)
                : cases;
    }
}
