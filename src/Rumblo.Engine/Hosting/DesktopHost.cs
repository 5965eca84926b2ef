using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Rumblo.Engine.Hosting;

/// <summary>Runs the app in a real window, on the real clock, until it has closed.</summary>
public static class DesktopHost
{
    // After a stall the game goes on from where it was, and doesn't leap.
    private const float LongestFrameSeconds = 0.1f;

    public static void Run(Window window)
    {
        // A signal comes on a thread of its own, and must reach the run that this thread plays.
        var run = Hosting.Run.Current;
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        var handlers = Array.ConvertAll(
            signals,
            signal => PosixSignalRegistration.Create(signal, context => SaveAndQuit(context, run))
        );
        var events = new WindowEvents(window);
        var pace = new FramePace();
        var clock = Stopwatch.StartNew();
        var (last, due) = (0.0, 0.0);

        ShowFrame(window, 0, pace, 0);
        EngineLog.Info($"First frame after {FrameProbe.SinceProcessStart:0} ms");
        Mixer.OpenDevice();

        while (!App.HasFinished)
        {
            // A still screen waits for input, and is stepped now and then for what it may begin by itself.
            var waits = pace.MayWaitForInput(clock.Elapsed.TotalSeconds) && !App.IsBusy;
            if (!waits)
            {
                // A display faster than 60 must not speed the game up: its rules are tuned per frame.
                due = Math.Max(due + Time.FrameSeconds, clock.Elapsed.TotalSeconds - Time.FrameSeconds);
#pragma warning disable RS0030 // Between frames the loop has nothing to do, and sleeping is how it paces itself.
                Thread.Sleep(Math.Max(0, (int)((due - clock.Elapsed.TotalSeconds) * 1000)));
#pragma warning restore RS0030
            }

            var input = events.Pump(waits ? FramePace.WaitingStepSeconds : 0);
            var now = clock.Elapsed.TotalSeconds;
            if (input || events.IsTouched)
                pace.NoteInput(now);
            var longest = waits ? (float)FramePace.WaitingStepSeconds : LongestFrameSeconds;
            ShowFrame(window, MathF.Min((float)(now - last), longest), pace, now);
            last = now;
        }

        App.End();
        Mixer.CloseDevice();
        Array.ForEach(handlers, static handler => handler.Dispose());
    }

    private static void ShowFrame(Window window, float seconds, FramePace pace, double now)
    {
        App.Tick(seconds);
        if (window.IsMinimized)
            pace.NoteLooked(now, changed: false);
        if (window.IsMinimized || !pace.IsDue(now))
            return;
        var changed = true;
        EngineLog.Guard(() => changed = window.Present(pace.UnseenMove(now)));
        pace.NoteLooked(now, changed);
    }

    private static void SaveAndQuit(PosixSignalContext signal, Hosting.Run run)
    {
        signal.Cancel = true;
        run.App.IsClosing = true;
        WindowEvents.Wake();
    }
}
