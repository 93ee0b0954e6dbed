using Xunit.Sdk;
using Xunit.v3;

// The game keeps its state in statics, so one process holds one game at a time.
[assembly: Parallelization(Mode = ParallelMode.None)]
