using Rumblo.Platform;

namespace Rumblo.Shell.Support;

public static class EmailHandler
{
    private const int LinesForTheParent = 11;

    /// <summary>Empty when the app has no support desk.</summary>
    public static string Address => AppConfig.Text("SupportEmail");

    /// <summary>Opens the mail program on a letter to support, with the device's description at its foot.</summary>
    public static void SendEmail(string userMessage = "")
    {
        if (Address.Length == 0)
            return;

        var body =
            userMessage
            + string.Concat(Enumerable.Repeat("\r\n", LinesForTheParent))
            + SystemInformation.GetSystemInfo();
        Device.Links.Open($"mailto:{Address}?subject=FeedBack - {AppInfo.ProductName}&body={MyEscapeUrl(body)}");
    }

    /// <summary>A space becomes "%20": mail programs would show a "+".</summary>
    public static string MyEscapeUrl(string url) => Uri.EscapeDataString(url);
}
