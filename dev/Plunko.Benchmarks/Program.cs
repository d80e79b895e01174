/*
 * Picks the frame scenes, the room load or, for other arguments, BenchmarkDotNet, and returns the
 * exit code.
 */
using System.Reflection;
using BenchmarkDotNet.Running;
using Plunko.Benchmarks;

if (args is [FrameBenchmark.CommandName, .. var scenes])
    return FrameBenchmark.Run(scenes);
if (args is ["rooms"])
    return await RoomLoad.RunAsync();

BenchmarkSwitcher.FromAssembly(Assembly.GetExecutingAssembly()).Run(args);
return 0;
