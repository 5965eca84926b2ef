/*
 * Starts the app from the command line and turns a failed start into one line on the error stream
 * and exit code 1. Run parses the options, checks the content, opens the app and its window,
 * begins the scenes and then stays in the host's loop. The order matters: the content is checked
 * before a window appears, and the splash picture is shown before the scenes begin.
 */
using Rumblo.Shell.Startup;

namespace Rumblo;

public static class Program
{
    public const string Usage = """
        Usage: Rumblo [--data-dir DIR] [--config FILE] [--size WxH] [--fullscreen]

          --data-dir DIR   keep pictures, settings, the log and the gallery in DIR
          --config FILE    a JSON object of settings, laid over appsettings.json
          --size WxH       the window's size; 1280x720 unless given
          --fullscreen     start in full screen; F11 switches
          --help           show this text
        """;

    // Those without which no screen can be built.
    private static readonly string[] ContentFolders = ["art", "Json", "pages", "Settings", "sounds", "texts"];

    public static int Main(string[] arguments) => Run(arguments);

    /// <param name="onBegun">Runs before the first frame.</param>
    /// <returns>The exit code.</returns>
    public static int Run(IEnumerable<string> arguments, Action? onBegun = null)
    {
        try
        {
            var options = AppOptions.Parse(arguments) with
            {
                UsualFolderName = "RumbloColoring",
                SettingRanges = Catalogue.SettingRanges,
            };
            // Answered before the content is checked, so the usage text appears even when folders
            // are missing.
            if (options.Help)
            {
                Console.WriteLine(Usage);
                return 0;
            }

            Content.Require(ContentFolders);
            new Engine.Hosting.Run().MakeCurrent();
            Catalogue.ReadPageLists();
            App.Open(options);

            // The splash's picture is made while the window opens, and is the window's first frame; the scenes and
            // everything they bring come after it.
            var splash = Worker.Run(SplashPicture.ForFirstFrame);
            VectorDrawing.WarmUp();
            var window = Window.Open("Rumblo Coloring", options.Size.Width, options.Size.Height, options.FullScreen);
            // Result waits for the worker to finish; without a picture the window simply goes on
            // without one.
            if (splash.Result is { } picture)
                window.ShowPicture(picture);
            App.Begin(Catalogue.Scenes);
            new SceneObject(nameof(WindowIcon)).Add(new WindowIcon(window));
            onBegun?.Invoke();
            DesktopHost.Run(window);
            // A failure kept during the run is thrown here, inside the try, so a StartupException
            // still ends as exit code 1 while any other kind reaches the caller.
            return App.Failure is { } failure ? throw failure : 0;
        }
        catch (StartupException problem)
        {
            Console.Error.WriteLine($"Rumblo can't start. {problem.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }
}
