/*
 * Runs the soak for the given minutes, or the benchmarks the arguments select.
 */
using BenchmarkDotNet.Running;
using Zunta.Bench.Soak;

if (args is ["soak", var minutes])
{
    return FlowSoak.Run(double.Parse(minutes, System.Globalization.CultureInfo.InvariantCulture));
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
