using System.Diagnostics;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// Runs a crash-test child program (a dll next to the test assembly) that prints "ready" once it
/// has written its first complete file, lets it write for a while, then kills it mid-work.
/// </summary>
internal static class KilledChild
{
    public static void RunAndKill(string childDll, IEnumerable<string> arguments, int killAfterMs)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, childDll));
        foreach (var argument in arguments) info.ArgumentList.Add(argument);

        using var process = Process.Start(info)!;
        try
        {
            // Lines the child logs before it is ready (a damaged file moved aside, say) are passed over.
            var deadline = Stopwatch.StartNew();
            string? line = null;
            while (line != "ready")
            {
                var next = process.StandardOutput.ReadLineAsync();
                var left = TimeSpan.FromSeconds(20) - deadline.Elapsed;
                if (left <= TimeSpan.Zero || !next.Wait(left) || next.Result == null)
                {
                    // A closed output means the child is ending: give it a moment so its error can be read.
                    bool ended = next.IsCompleted && process.WaitForExit(5_000);
                    Assert.Fail($"child did not get ready: {(ended ? $"exit {process.ExitCode}: " + process.StandardError.ReadToEnd() : "still starting")}");
                }
                line = next.Result;
            }
            Thread.Sleep(killAfterMs);
            if (process.HasExited) Assert.Fail("child stopped by itself: " + process.StandardError.ReadToEnd());
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit(10_000);
        }
    }

    private static string DotnetHost()
    {
        // The SDK tells test runs which host it uses; otherwise the one on PATH.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}
