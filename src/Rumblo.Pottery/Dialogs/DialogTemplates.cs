/*
 * Builds the pottery's dialogs in code: each template pairs a name with a builder that works on
 * the scene object it is given. A builder lays a card on that object, puts labels, pictures and
 * buttons on the card, and attaches the component that drives the dialog. The controls have to
 * exist by then, because the component takes them as required properties. DeletePot, Quit and
 * Consent are made once and shared, while Message makes a new template at each call, since its
 * builder captures the illustration.
 */
using Rumblo.Shell.Dialogs;

namespace Rumblo.Pottery.Dialogs;

public static class DialogTemplates
{
    public static Template DeletePot { get; } = new("DeletePot", BuildDeletePot);
    public static Template Quit { get; } = new("QuitMenu", BuildQuit);
    public static Template Consent { get; } = new("Consent", BuildConsent);

    /// <param name="illustration">Shown over every message, for the child who can't read it.</param>
    public static Template Message(Sprite illustration) =>
        new(
            "Message",
            dialog =>
            {
                var card = dialog.MakeDialog(860, 800);
                var text = card.AddLabel("Text", "", 56, Palette.Ink).Place(Anchor.Center, 0, -130, 760, 110);
                // Hangs under the text's own object, so that when MessageUI.Show switches that
                // object off in favour of a picture, the illustration goes with it.
                var drawn = text.Object.AddImage("Illustration", illustration).Place(Anchor.Top, 0, 225, 420, 420);
                drawn.Fit = Image.Fitting.Contain;
                var picture = card.AddImage("Picture", null).Place(Anchor.Center, 0, 110, 700, 480);
                picture.Fit = Image.Fitting.Contain;

                // Left blank because MessageUI.Show writes the yes label each time the dialog
                // opens.
                var (no, yes) = card.AddAnswers("");
                dialog.Add(
                    new MessageUI
                    {
                        messageText = text,
                        messageImage = picture,
                        noButton = no,
                        yesButton = yes,
                        yesButtonText = yes.Object.GetAllInChildren<Label>()[0],
                    }
                );
            }
        );

    private static void BuildDeletePot(SceneObject dialog)
    {
        var card = dialog.MakeDialog(860, 800);
        var frame = card.AddPanel("Frame", Color.White, 28).Place(Anchor.Center, 0, 100, 500, 500).Object;
        var (no, yes) = card.AddAnswers(BuildConfigMethods.GetLocalizedText("delete_text", "DELETE"));
        dialog.Add(
            new DeletePotUI
            {
                potToDelImage = frame.AddImage("Pot", null).Fill(24),
                noButton = no,
                yesButton = yes,
            }
        );
    }

    private static void BuildQuit(SceneObject dialog)
    {
        var card = dialog.MakeDialog(860, 640);
        card.AddHeading("Leave the studio?", Palette.Orange);
        card.AddDrawing("vase").Place(Anchor.Center, 0, 70, 300, 300);
        var (no, yes) = card.AddAnswers("YES");
        // Attached before the star button is made, because that button takes this component's
        // Redirect as its action. The no button becomes closeButton, which leads to the main menu,
        // while yes closes the question and resumes.
        var quit = dialog.Add(new QuitUIManager { closeButton = no, yesButton = yes });
        card.AddRoundButton("Rate", "star", Palette.Yellow, quit.Redirect).Place(Anchor.Right, -130, 70);
    }

    private static void BuildConsent(SceneObject dialog)
    {
        var card = dialog.MakeDialog(1100, 620);
        card.AddHeading("For parents", Palette.Blue);
        card.AddLabel("Text", "Please read our privacy policy and our terms of service.", 46, Palette.Ink)
            .Place(Anchor.Top, 0, -160, 900, 140);
        dialog.Add(
            new ConsentDialogPottery
            {
                privacyPolicyBtn = card.AddTextButton("Privacy", "Privacy", Palette.Violet)
                    .Place(Anchor.Center, -210, 0),
                termsBtn = card.AddTextButton("Terms", "Terms", Palette.Violet).Place(Anchor.Center, 210, 0),
                confirmButton = card.AddLabelledButton("Accept", "tick", "I accept", Palette.Green)
                    .Place(Anchor.Bottom, 0, 120),
            }
        );
    }
}
