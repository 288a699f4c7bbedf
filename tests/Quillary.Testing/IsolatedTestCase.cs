/*
 * Wraps a test that xunit has discovered so that its body runs against freshly loaded assemblies.
 * Everything that describes the test is forwarded to the inner case, so reports and filters see
 * the same test. Running it picks a runner by the inner case's kind. That runner overrides the one
 * step that builds the test's own runner, and there swaps class, method and arguments for their
 * counterparts in a new context.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quillary.Testing;

/// <summary>A discovered test whose class and method are looked up again in a fresh context when it runs.</summary>
sealed class IsolatedTestCase(IXunitTestCase inner, IMessageSink diagnostics) : Xunit.LongLivedMarshalByRefObject, IXunitTestCase
{
    [Obsolete("Demanded of every test case; this one is never serialised.")]
    public IsolatedTestCase() : this(null!, null!) { }

    public string DisplayName => inner.DisplayName;
    public string SkipReason => inner.SkipReason;
    public ISourceInformation SourceInformation { get => inner.SourceInformation; set => inner.SourceInformation = value; }
    public ITestMethod TestMethod => inner.TestMethod;
    public object[] TestMethodArguments => inner.TestMethodArguments;
    public Dictionary<string, List<string>> Traits => inner.Traits;
    public string UniqueID => inner.UniqueID;
    public Exception InitializationException => inner.InitializationException;
    public IMethodInfo Method => inner.Method;
    public int Timeout => inner.Timeout;

    public void Serialize(IXunitSerializationInfo info) => throw new NotSupportedException();
    public void Deserialize(IXunitSerializationInfo info) => throw new NotSupportedException();

    /// <summary>
    /// An ExecutionErrorTestCase is itself an XunitTestCase, so it must be matched before the
    /// default; it only reports its error and needs no context. XunitTheoryTestCase is the kind
    /// whose data rows are read at run time. A row already expanded at discovery is a plain case
    /// with arguments and goes to FactRunner.
    /// </summary>
    public Task<RunSummary> RunAsync(IMessageSink sink, IMessageBus bus, object[] constructorArguments, ExceptionAggregator errors, CancellationTokenSource cancel) => inner switch
    {
        ExecutionErrorTestCase => inner.RunAsync(sink, bus, constructorArguments, errors, cancel),
        XunitTheoryTestCase => new TheoryRunner(inner, constructorArguments, diagnostics, bus, errors, cancel).RunAsync(),
        _ => new FactRunner(inner, constructorArguments, bus, errors, cancel).RunAsync(),
    };

    static (Type Class, MethodInfo Method, object?[] Arguments) Reload(Type testClass, MethodInfo method, object?[]? arguments)
    {
        var context = new FreshContext();
        var freshClass = context.Reload(testClass);
        // The token identifies the method exactly, overloads included, but only within its own
        // module. An inherited test method may be declared in another assembly than the test
        // class, hence the declaring type's module.
        var freshMethod = (MethodInfo)context.Reload(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;
        return (freshClass, freshMethod, [.. (arguments ?? []).Select(context.Carry)]);
    }

    sealed class FactRunner(IXunitTestCase test, object[] constructorArguments, IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource cancel)
        : XunitTestCaseRunner(test, test.DisplayName, test.SkipReason, constructorArguments, test.TestMethodArguments, bus, errors, cancel)
    {
        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus bus, Type testClass, object[] constructorArguments, MethodInfo method,
            object[] arguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator errors, CancellationTokenSource cancel)
        {
            var fresh = Reload(testClass, method, arguments);
            // The copied aggregator starts with the errors so far but keeps this test's later ones
            // to itself.
            return new ContextKeepingRunner(test, bus, fresh.Class, constructorArguments, fresh.Method, fresh.Arguments, skipReason, hooks, new(errors), cancel);
        }
    }

    sealed class TheoryRunner(IXunitTestCase test, object[] constructorArguments, IMessageSink sink, IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource cancel)
        : XunitTheoryTestCaseRunner(test, test.DisplayName, test.SkipReason, constructorArguments, sink, bus, errors, cancel)
    {
        /// <summary>
        /// Xunit calls this once for each data row, so the rows of one theory do not share statics
        /// with each other.
        /// </summary>
        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus bus, Type testClass, object[] constructorArguments, MethodInfo method,
            object[] arguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator errors, CancellationTokenSource cancel)
        {
            var fresh = Reload(testClass, method, arguments);
            return new ContextKeepingRunner(test, bus, fresh.Class, constructorArguments, fresh.Method, fresh.Arguments, skipReason, hooks, new(errors), cancel);
        }
    }
}
