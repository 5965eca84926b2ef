using System.Globalization;
using Rumblo.Shell.Dialogs;
using Rumblo.Shell.Navigation;

namespace Rumblo.Testing;

/// <summary>A parent's hands.</summary>
public static class Parenting
{
    extension(TestApp app)
    {
        /// <summary>Waits for the gate to come to rest, and types on its keypad.</summary>
        public TestApp TypeAtGate(string digits)
        {
            app.UntilStill();
            foreach (var digit in digits)
                app.Tap($"Key {digit}");
            return app;
        }

        /// <summary>Answers the gate as someone of that age, and waits until what follows has come to rest.</summary>
        public TestApp AnswerGate(int age = 35) =>
            app.TypeAtGate((Time.LocalNow.Year - age).ToString("0000", CultureInfo.InvariantCulture))
                .Until(() => Scene.Find<ParentalGateHandler>() is not { IsAnswering: true })
                .UntilStill();

        /// <summary>Answers the gate as a grown-up if it is asking.</summary>
        public TestApp AnswerGateIfAsked() =>
            SystemBackHandler.CurrentPopUp == SystemBackHandler.PopUps.ParentalGate ? app.AnswerGate() : app;
    }
}
