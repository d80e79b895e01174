using System.Reflection;
using BenchmarkDotNet.Running;
using Plunko.Benchmarks;

if (args is ["frames", .. var scenes])
    return FrameBenchmark.Run(scenes);

BenchmarkSwitcher.FromAssembly(Assembly.GetExecutingAssembly()).Run(args);
return 0;
