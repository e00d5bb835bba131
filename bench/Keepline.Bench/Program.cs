using BenchmarkDotNet.Running;

namespace Keepline.Bench;

public static class Program
{
    // Run one suite with: dotnet run -c Release --project bench/Keepline.Bench -- --filter '*Name*'
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
