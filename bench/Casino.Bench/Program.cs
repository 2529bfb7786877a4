/*
 * Sends one particular first argument to IdleCpu, anything else to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == Casino.Bench.IdleCpu.Argument) Casino.Bench.IdleCpu.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
