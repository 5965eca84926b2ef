/*
 * Describes the app and the machine in plain text, which EmailHandler sets below the user's
 * message and escapes together with it.
 */
using System.Runtime.InteropServices;
using Rumblo.Platform;

namespace Rumblo.Shell.Support;

public static class SystemInformation
{
    public static string GetSystemInfo()
    {
        // Memory is what the runtime may use, in whole mebibytes: 8,589,934,592 bytes give 8192.
        string[] lines =
        [
            "~~~~~ SUPPORT INFORMATION ~~~~~",
            $"Application: {AppInfo.ProductName}",
            $"App Version: {AppInfo.Version}",
            "Device Model: Desktop",
            $"Architecture: {RuntimeInformation.OSArchitecture}",
            $"OS: {RuntimeInformation.OSDescription}",
            $"Memory: {GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)}",
            new('~', 31),
            "",
        ];
        // The last, empty entry gets a line break too, so the text ends with a blank line.
        return string.Concat(lines.Select(line => line + "\r\n"));
    }
}
