using Xunit.Abstractions;
using Xunit.Sdk;

namespace Window.Tests.Tour;

/// <summary>The order of a tour step: steps run by this number, each starting where the one before left the player.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StepAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>Runs a class's test methods in the order of their <see cref="StepAttribute"/>.</summary>
public sealed class TourStepOrderer : ITestCaseOrderer
{
    public const string TypeName = "Window.Tests.Tour.TourStepOrderer";
    public const string AssemblyName = "Window.Tests";

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase =>
        testCases.OrderBy(test => test.TestMethod.Method.GetCustomAttributes(typeof(StepAttribute).AssemblyQualifiedName!)
            .Select(a => (int)a.GetConstructorArguments().First()!).DefaultIfEmpty(int.MaxValue).First());
}
