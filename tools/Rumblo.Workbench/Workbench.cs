/*
 * Command-line entry point that picks a verb from the arguments and turns its outcome into an exit
 * code. Main matches the whole argument list against fixed shapes. Verbs that return nothing go
 * through Done, which gives 0, while the others supply their own code. Exceptions that reach Main
 * end in Fail, which gives 1.
 */
using System.Globalization;
using Rumblo.Showrooms;
using Rumblo.Workbench.Benchmarks;
using Rumblo.Workbench.Verbs;

namespace Rumblo.Workbench;

/// <summary>Tools for the people who make the app.</summary>
internal static class Workbench
{
    private const string Usage = """
        Usage: Rumblo.Workbench VERB

          list                               every screen, page, game, sequence and showroom
          open NAME [app options]            opens the real window on it
          shot NAME FILE                     writes a screenshot, with no display needed
          sheet FOLDER FILE                  a contact sheet of drawings, in colour and as line art
          pages DIR                          writes each region page's line art, and reports those that break the rules
          sounds DIR                         writes every sound as a WAV file
          monkey NAME --seed N --seconds S   plays at random, and fails on a crash or a dead end
          bench [GROUP...]                   measures speed and memory against the budgets; with a display
                                             (such as xvfb-run's), the whole program's figures are of a real window,
                                             the package's, whose start is read back from the display
          serve PORT                         serves sample feeds and remote settings, and prints the config for them
        """;

    private static int Main(string[] arguments)
    {
        try
        {
            // Each shape must match in length and order, so "shot Home" without a file, or
            // --seconds ahead of --seed, falls through to the usage text and exit code 1. Only
            // open and bench take a tail of any length, even an empty one. For open, the name is
            // looked up before the app is run.
            return arguments switch
            {
                ["list"] => Done(List),
                ["open", var name, .. var options] => Program.Run(options, Places.Find(name).OpenAfterStart),
                ["shot", var name, var file] => Done(() => Shot(name, file)),
                ["sheet", var folder, var file] => Done(() => ContactSheet.Write(folder, file)),
                ["pages", var folder] => PageReport.Write(folder),
                ["sounds", var folder] => Done(() => WriteSounds(folder)),
                ["monkey", var name, "--seed", var seed, "--seconds", var seconds] => Done(() =>
                    RunMonkey(name, seed, seconds)
                ),
                ["serve", var port] => SampleServer.Run(port),
                ["bench", .. var groups] => Bench.Run(groups),
                _ => Fail(Usage),
            };
        }
        catch (Exception problem)
            when (problem is KeyNotFoundException or FormatException or StartupException or IOException)
        {
            // These kinds stand for wrong input or surroundings, such as an unknown key, a
            // malformed number or a port in use, so the message alone is enough.
            return Fail(problem.Message);
        }
        catch (Exception failure)
        {
            // Anything else is unexpected and is printed whole, with its type and stack trace.
            return Fail(failure.ToString());
        }
    }

    private static void List()
    {
        foreach (var destination in Places.All)
            Console.WriteLine($"{destination.Kind.ToString().ToLowerInvariant()}\t{destination.Name}");
    }

    private static void Shot(string name, string file)
    {
        // The app runs for 2.5 before the capture, so the picture shows the place after that wait
        // and not its first frame.
        using var app = TestApp.Open(name).Wait(2.5f);
        SafeFile.Write(Path.GetFullPath(file), app.Capture().ToPng());
    }

    private static void WriteSounds(string folder)
    {
        foreach (var name in Sound.All)
            SafeFile.Write(Path.GetFullPath(Path.Combine(folder, name + ".wav")), Sound.Named(name).ToWav());
    }

    private static void RunMonkey(string name, string seed, string seconds)
    {
        // The invariant culture makes "2.5" seconds read the same on every machine. The line below
        // is printed only if the visit returns; an exception skips it and reaches Main.
        Monkey.Visit(
            name,
            int.Parse(seed, CultureInfo.InvariantCulture),
            float.Parse(seconds, CultureInfo.InvariantCulture)
        );
        Console.WriteLine($"{name} survived {seconds} s with seed {seed}.");
    }

    /// <summary>
    /// Catches nothing itself, so 0 means that the verb ran to its end.
    /// </summary>
    private static int Done(Action verb)
    {
        verb();
        return 0;
    }

    private static int Fail(string message)
    {
        // Errors stay out of the standard output, which may be redirected to a file.
        Console.Error.WriteLine(message);
        return 1;
    }
}
