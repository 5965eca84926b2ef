using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Rumblo.Workbench.Benchmarks;

/// <summary>The program as a parent gets it: the folder that <c>dotnet publish src/Rumblo</c> makes, made afresh.</summary>
internal static class Package
{
    /// <summary>Names another package folder to measure in place of this checkout's, such as an older one's.</summary>
    public const string Variable = "RUMBLO_PACKAGE";

    private static readonly Lazy<string> Made = new(Make);

    /// <summary>The packaged program's file, published from the checkout the first time it is asked for.</summary>
    public static string Program => Made.Value;

    private static string Make()
    {
        var name = OperatingSystem.IsWindows() ? "Rumblo.exe" : "Rumblo";
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } given)
            return Path.Combine(Path.GetFullPath(given), name);

        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Rumblo.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The workbench runs from outside a checkout.");
        var publish = new ProcessStartInfo(
            "dotnet",
            ["publish", "src/Rumblo", "-c", "Release", "-v", "quiet", "-nologo"]
        )
        {
            WorkingDirectory = root.FullName,
            RedirectStandardOutput = true,
        };
        using var publishing = Process.Start(publish)!;
        var said = publishing.StandardOutput.ReadToEnd();
        publishing.WaitForExit();
        if (publishing.ExitCode != 0)
            throw new IOException($"The package could not be made:\n{said}");
        return Path.Combine(root.FullName, "artifacts", "package", RuntimeInformation.RuntimeIdentifier, name);
    }
}
