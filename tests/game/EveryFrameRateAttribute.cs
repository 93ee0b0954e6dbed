using System.Reflection;
using Xunit.Sdk;

namespace Pebbo.Tests;

/// <summary>Runs a theory at 60 and at 30 frames a second; the rate comes first, then the given arguments.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class EveryFrameRateAttribute(params object[] arguments) : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[60, .. arguments], [30, .. arguments]];
}
