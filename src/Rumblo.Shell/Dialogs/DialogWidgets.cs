using Rumblo.Shell.Look;

namespace Rumblo.Shell.Dialogs;

/// <summary>The pieces that make the shell's dialogs look alike.</summary>
public static class DialogWidgets
{
    extension(SceneObject parent)
    {
        /// <summary>A sheet of paper in the middle of the screen.</summary>
        public SceneObject AddCard(float width, float height) =>
            parent.AddPanel("Card", Palette.Paper, 64).Place(Anchor.Center, 0, -30, width, height).Object;

        /// <summary>A title on a coloured band across the card's top edge.</summary>
        public Label AddHeading(string text, Color color, float width = 680) =>
            parent
                .AddPanel("Heading", color, 62)
                .Place(Anchor.Top, 0, 0, width, 132)
                .Object.AddTitle("Title", text, 64)
                .Place(Anchor.Center, 0, 2, width - 80, 104);

        public Button AddCloseButton(Action onClick) =>
            parent.AddRoundButton("Close", "close", Palette.Red, onClick).Place(Anchor.TopRight, -24, -24);
    }
}
