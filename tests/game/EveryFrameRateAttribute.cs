using System.Reflection;
using Xunit.Sdk;
using Xunit.v3;

namespace Pebbo.Tests;

/// <summary>Runs a theory at 60 and at 30 frames a second; the rate comes first, then the given arguments.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class EveryFrameRateAttribute(params object[] arguments) : DataAttribute
{
    public override System.Threading.Tasks.ValueTask<IReadOnlyCollection<ITheoryDataRow>> GetData(MethodInfo testMethod, DisposalTracker disposalTracker) =>
        new([new TheoryDataRow([60, .. arguments]), new TheoryDataRow([30, .. arguments])]);

    public override bool SupportsDiscoveryEnumeration() => true;
}
