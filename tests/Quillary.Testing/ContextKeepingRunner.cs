/*
 * Carries a synchronization context from a test class's constructor over to its test method. The
 * runner creates an Invoker for the run, whose CreateTestClass notes the context and whose
 * CallTestMethod puts it in place for the call. Both put the previous context back before
 * returning, so the runner's own code does not continue on the test's context.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quillary.Testing;

/// <summary>
/// Runs a test method under the synchronization context that its class's constructor installed. A host made there
/// would otherwise lose its awaits to the test runner, which then waits for frames that nobody steps.
/// </summary>
sealed class ContextKeepingRunner(ITest test, IMessageBus bus, Type testClass, object[] constructorArguments, MethodInfo method,
    object?[] arguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator errors, CancellationTokenSource cancel)
    : XunitTestRunner(test, bus, testClass, constructorArguments, method, arguments, skipReason, hooks, errors, cancel)
{
    protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator) =>
        new Invoker(Test, MessageBus, TestClass, ConstructorArguments, TestMethod, TestMethodArguments, BeforeAfterAttributes, aggregator, CancellationTokenSource).RunAsync();

    sealed class Invoker(ITest test, IMessageBus bus, Type testClass, object[] constructorArguments, MethodInfo method,
        object[] arguments, IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator errors, CancellationTokenSource cancel)
        : XunitTestInvoker(test, bus, testClass, constructorArguments, method, arguments, hooks, errors, cancel)
    {
        /// <summary>
        /// Null means that the constructor left the context as it was, and the method then runs
        /// under the current one.
        /// </summary>
        SynchronizationContext? installed;

        protected override object CreateTestClass()
        {
            var before = SynchronizationContext.Current;
            var instance = base.CreateTestClass();
            if (SynchronizationContext.Current != before) installed = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(before);
            return instance;
        }

        protected override object CallTestMethod(object instance)
        {
            var before = SynchronizationContext.Current;
            try
            {
                // This has to precede the call, because an await captures the context that is
                // current when it suspends.
                SynchronizationContext.SetSynchronizationContext(installed ?? before);
                return base.CallTestMethod(instance);
            }
            finally
            {
                // An asynchronous method returns at its first unfinished await, so this can run
                // before the test ends. Awaits already suspended keep the context they captured.
                SynchronizationContext.SetSynchronizationContext(before);
            }
        }
    }
}
