using Rumblo.Shell.Dialogs;

namespace Rumblo.Shell.Services.Tests.Services;

internal static class GrownUp
{
    /// <summary>Answers the open gate, and waits until it has run its action.</summary>
    public static TestApp PassGate(this TestApp app) =>
        app.Tap("Key 1")
            .Tap("Key 9")
            .Tap("Key 8")
            .Tap("Key 5")
            .Until(() => Scene.Find<ParentalGateHandler>() is not { IsAnswering: true })
            .UntilStill();
}
