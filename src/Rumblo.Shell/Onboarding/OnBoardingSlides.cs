/*
 * Builds the questionnaire as a dimmed canvas with one card that holds five slides, a welcome and
 * four questions, of which only the welcome starts active. AddOnBoarding makes all the slides
 * first, because each continue button needs the next slide to turn to. It then hands the buttons,
 * question slides and labels to an OnBoarding component, which opens the hidden panel and collects
 * the answers.
 */
using Rumblo.Shell.Dialogs;
using Rumblo.Shell.Look;
using static Rumblo.Shell.Localization.LocalizationManager;

namespace Rumblo.Shell.Onboarding;

/// <summary>The questionnaire's slides. Every choice has a picture, so a child alone gets through them too.</summary>
public static class OnBoardingSlides
{
    /// <summary>
    /// An Answer also names the box from which OnBoarding reads the choice back, so "Boy" must
    /// match the text compared in ChangeQuestionsText, and a rename changes what analytics
    /// receives.
    /// </summary>
    private static readonly Choice[] Children = [new("Boy", "onboarding/boy"), new("Girl", "onboarding/girl")];
    private static readonly Choice[] Ages = [new("2"), new("3"), new("4"), new("5"), new("6+")];
    private static readonly Choice[] Games =
    [
        new("Coloring", "categories/Category_Animal"),
        new("Drawing", "categories/Category_BlankPage"),
        new("Dress-up", "categories/Category_DressUpAndColor"),
        new("Pottery", "categories/Category_Pottery"),
    ];
    private static readonly Choice[] Skills =
    [
        new("Creativity", "categories/Category_DoodlePage"),
        new("Focus", "categories/Category_Mandala"),
        new("Steady hands", "categories/Category_TraceColoring"),
        new("Letters", "categories/Category_Educational"),
    ];

    /// <returns>Its panel; null while it is switched off, when nothing is built.</returns>
    public static SceneObject? AddOnBoarding(this SceneObject root)
    {
        if (!OnBoarding.IsSwitchedOn)
            return null;

        var panel = root.AddCanvas("OnBoarding", order: 500);
        panel.AddImage("Dimmer", null, Color.Black.WithAlpha(0.75f)).Fill().TakesTouches = true;
        var card = panel.AddCard(1560, 820);
        card.AddHeading(GetLocalizedText("for-grown-ups", "For grown-ups"), Palette.Violet);
        // The order counts: positions 2 to 4 are picked out below as Age, Games and Improvement,
        // and OnBoarding expects the gender question at position 1. The question slides' names
        // become the source in the analytics events.
        SceneObject[] slides =
        [
            AddWelcome(card),
            AddQuestion(
                card,
                "Gender",
                GetLocalizedText("onboarding-who", "Who is playing?"),
                Children,
                several: false
            ),
            AddQuestion(card, "Age", "", Ages, several: false),
            AddQuestion(card, "Games", "", Games, several: true),
            AddQuestion(card, "Improvement", "", Skills, several: true),
        ];
        // The component goes on the root rather than the panel, because its Open has to run while
        // the panel is still inactive.
        root.Add(
            new OnBoarding
            {
                onBoardingPanel = panel,
                continuebuttons =
                [
                    .. slides.Select((slide, i) => AddContinue(slide, slides.ElementAtOrDefault(i + 1), panel)),
                ],
                toggleGroups = slides[1..],
                Age = QuestionOf(slides[2]),
                Games = QuestionOf(slides[3]),
                Improvement = QuestionOf(slides[4]),
            }
        );
        panel.Active = false;
        return panel;
    }

    private static SceneObject AddWelcome(SceneObject card)
    {
        var slide = card.AddBox("Welcome");
        var text = GetLocalizedText("onboarding-welcome", "Welcome to Rumblo!\nFour quick questions about your child.");
        slide.AddLabel("Question", text, 64, Palette.Ink).Place(Anchor.Center, 250, 50, 840, 360);
        slide.AddImage("Kitten", Art.Sprite("characters/kitten")).Place(Anchor.Center, -450, 10, 520, 520).Fit = Image
            .Fitting
            .Contain;
        return slide;
    }

    private static SceneObject AddQuestion(
        SceneObject card,
        string name,
        string question,
        Choice[] choices,
        bool several
    )
    {
        var slide = card.AddBox(name);
        slide.AddLabel("Question", question, 62, Palette.Ink).Place(Anchor.Top, 0, -150, 1400, 100);
        // A shared ToggleGroup makes the choices exclude each other; with null each toggle stands
        // alone.
        var (group, width) = (several ? null : new ToggleGroup(), choices.Length > 4 ? 250 : 320);
        foreach (var (i, choice) in choices.Index())
        {
            // Centres the row on x = 0. Five ages are 250 wide and 286 apart, from -572 to 572;
            // four choices are 320 wide and 356 apart, at -534, -178, 178 and 534.
            var x = (i - (choices.Length - 1) / 2f) * (width + 36);
            AddChoice(
                slide.AddBox(choice.Answer).Place(Anchor.Center, x, -5, width, 370),
                choice,
                Palette.Bright[i],
                group
            );
        }
        slide.Active = false;
        return slide;
    }

    private static void AddChoice(SceneObject answer, Choice choice, Color color, ToggleGroup? group)
    {
        // The toggle is added to this tile, a direct child of the box named after the answer. With
        // a layer in between, OnBoarding would read the wrong parent's name.
        var tile = answer.AddPanel("Choice", Color.White).Fill().Object;
        if (choice.Art is null)
            tile.AddTitle("Number", choice.Answer, 160).Color = color;
        else
        {
            tile.AddImage("Picture", Art.Sprite(choice.Art)).Place(Anchor.Center, 0, 35, 250, 250).Fit = Image
                .Fitting
                .Contain;
            tile.AddLabel("Name", GetLocalizedText(choice.Answer, choice.Answer), 42, Palette.Ink)
                .Place(Anchor.Bottom, 0, 52, 296, 60);
        }

        var mark = tile.AddImage("Mark", Shapes.Circle(96, Palette.Teal, Palette.Ink, HouseArt.Outline))
            .Place(Anchor.TopRight, -24, -24)
            .Object;
        mark.AddImage("Tick", HouseArt.Icon("tick")).Fill(20);
        tile.Add(new ButtonEffects { effect = ButtonEffects.Effect.SCALE, duration = 0.1f });
        tile.Add(new Toggle { Mark = mark, Group = group });
    }

    private static Button AddContinue(SceneObject slide, SceneObject? next, SceneObject panel)
    {
        var button = slide.AddRoundButton("Continue", next is null ? "tick" : "next", Palette.Teal, Turn, 150);
        // OnBoarding.Allow requires a Fader on the button's object to dim it.
        button.Object.Add(new Fader());
        return button.Place(Anchor.Bottom, 0, 108);

        // The last slide has no next, so its button hides the whole panel; the others only swap
        // slides. OnBoarding.NextSlide answers the same click and keeps its count in step.
        void Turn()
        {
            slide.Active = false;
            next?.Active = true;
            panel.Active = next is not null;
        }
    }

    /// <summary>
    /// Relies on AddQuestion adding the question label before anything else on the slide.
    /// </summary>
    private static Label QuestionOf(SceneObject slide) => slide.Children[0].Require<Label>();

    private sealed record Choice(string Answer, string? Art = null);
}
