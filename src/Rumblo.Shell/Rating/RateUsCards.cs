/*
 * Builds the two cards that RateUsDialogHandler switches between, both on the same base of
 * heading, hint and card size from AddQuestion and the same row of star buttons from AddStars. The
 * one-tap card wires its buttons straight to the dialog handler. The five-star card instead gives
 * its stars and Rate button to a FablewickRateUsHandler, which attaches their clicks itself when
 * it is created.
 */
using Rumblo.Shell.Dialogs;
using Rumblo.Shell.Look;
using static Rumblo.Shell.Localization.LocalizationManager;

namespace Rumblo.Shell.Rating;

/// <summary>The looks of the two rating dialogs.</summary>
internal static class RateUsCards
{
    private const int Stars = 5;

    /// <summary>
    /// Looked up at each read, so a card gets the text that is current when it is built.
    /// </summary>
    private static string FeedbackText => GetLocalizedText("give-feedback", "Feedback");

    extension(SceneObject panel)
    {
        /// <summary>A tap on a star is the whole answer.</summary>
        public SceneObject AddOneTapRating(RateUsDialogHandler handler)
        {
            var card = AddQuestion(panel, "OneTapRating");
            card.AddCloseButton(handler.OnClick_CloseButton);
            // The index counts from 0 but the handler takes a number of stars, so the first star
            // sends 1 and the last sends 5.
            foreach (var (i, star) in AddStars(card, "rating/star").Index())
                star.OnClicked.Add(() => handler.UserRatingSelected(i + 1));

            var notReally = GetLocalizedText("not-really", "Not really");
            card.AddLabelledButton("NotReally", "close", notReally, Palette.Violet, handler.OnClick_ShowFeedbackButton)
                .Place(Anchor.Bottom, 0, 118);
            // RateUsDialogHandler finds this box by its name when "Not really" is tapped, so the
            // two names must stay the same. Its button has the same place as "Not really" and
            // starts hidden.
            var offer = card.AddBox("FeedbackOffer");
            offer
                .AddLabelledButton("Feedback", "mail", FeedbackText, Palette.Blue, handler.OnClick_GiveFeedback)
                .Place(Anchor.Bottom, 0, 118);
            offer.Active = false;
            return card;
        }

        /// <summary>Stars light up to the one that is tapped, and a button sends the rating.</summary>
        public SceneObject AddFiveStarRating(RateUsDialogHandler handler)
        {
            var card = AddQuestion(panel, "FiveStarRating");
            // The dark stars are the buttons. Each gets a lit image as its child, made in the same
            // order, so that one index means the same star in StarButtons and in Stars.
            var buttons = AddStars(card, "rating/star-dark");
            card.Add(
                new FablewickRateUsHandler
                {
                    Dialog = handler,
                    StarButtons = buttons,
                    Stars = Array.ConvertAll(
                        buttons,
                        star => star.Object.AddImage("Lit", Art.Sprite("rating/star")).Object
                    ),
                    StarSound = card.Add(new AudioSource { Clip = Sound.Named("common/ItemPick") }),
                    CloseButton = card.AddCloseButton(handler.OnClick_CloseButton),
                    RateUsButton = card.AddLabelledButton(
                            "Rate",
                            "star",
                            GetLocalizedText("rate", "Rate"),
                            Palette.Teal
                        )
                        .Place(Anchor.Bottom, 260, 118),
                }
            );
            card.AddLabelledButton("Feedback", "mail", FeedbackText, Palette.Blue, handler.OnClick_GiveFeedback)
                .Place(Anchor.Bottom, -260, 118);
            return card;
        }
    }

    /// <summary>
    /// The name given here tells the two cards apart, as they are otherwise alike at this point.
    /// </summary>
    private static SceneObject AddQuestion(SceneObject panel, string name)
    {
        var card = panel.AddCard(1200, 660);
        card.Name = name;
        card.AddHeading(GetLocalizedText("rate-title", "Enjoying Rumblo?"), Palette.Orange, 760);
        card.AddLabel("Hint", GetLocalizedText("rate-hint", "Tap a star to tell us."), 50, Palette.Ink)
            .Place(Anchor.Top, 0, -145, 1000, 80);
        return card;
    }

    /// <summary>
    /// Spaces the stars 205 apart around the middle one: i - 2 runs from -2 to 2, giving x of -410,
    /// -205, 0, 205 and 410. The 2 is half of Stars - 1, so it must change along with Stars. The
    /// result is a finished array, so going through it again makes no further stars.
    /// </summary>
    private static Button[] AddStars(SceneObject card, string art) =>
        [
            .. Enumerable
                .Range(0, Stars)
                .Select(i =>
                    card.AddImage($"Star {i + 1}", Art.Sprite(art))
                        .Place(Anchor.Center, (i - 2) * 205, 20)
                        .Object.MakeButton()
                ),
        ];
}
