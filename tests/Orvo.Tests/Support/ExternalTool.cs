using System.Diagnostics;

namespace Orvo.Tests;

/// <summary>Runs another program as an independent judge of our bytes.</summary>
internal static class ExternalTool
{
    /// <summary>Pipes the input through the program, which must succeed, and gives its output.</summary>
    public static byte[] Pipe(byte[] input, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        using var output = new MemoryStream();
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        process.StandardInput.BaseStream.Write(input);
        process.StandardInput.Close();
        reading.Wait();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} ended with code {process.ExitCode}.");
        return output.ToArray();
    }
}
