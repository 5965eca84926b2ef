using Rumblo.Coloring.Brushes;
using Rumblo.Shell;
using Rumblo.Shell.Look;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Tools;

/// <summary>The usual strips of a <see cref="ToolBar"/>. A tap brings a swatch under the ring.</summary>
public static class Swatches
{
    private const float Scale = 1.1f;

    private static Vector2 PenSize => new Vector2(340, 100) * Scale;

    extension(ToolBar bar)
    {
        /// <summary>Crayons. The strip is endless, so the gradients at its end lie just above the first colour.</summary>
        public SnapStrip AddColors(bool gradients = true)
        {
            var strip = bar.AddStrip("Colors", PenSize);
            foreach (var (name, color) in PaintBox.Colors)
                strip.AddPen(name.ToString(), "crayon", PalleteType.Color, color);
            if (gradients)
                strip.AddGradients();
            return strip;
        }

        /// <summary>Tubes of paint, for the bucket.</summary>
        public SnapStrip AddFillColors()
        {
            var strip = bar.AddStrip("FillColors", PenSize);
            foreach (var (name, color) in PaintBox.Colors)
                strip.AddPen(name.ToString(), "tube", PalleteType.Color, color);
            return strip;
        }

        public SnapStrip AddPatterns() => bar.AddTiles("Patterns", "marker", PalleteType.Texture, PaintBox.Patterns);

        public SnapStrip AddGlitters() => bar.AddTiles("Glitters", "glitter", PalleteType.Glitter, PaintBox.Glitters);

        /// <summary>Panel 0 is no sticker.</summary>
        public SnapStrip AddStickers()
        {
            var strip = bar.AddStrip("StickerStrip", new Vector2(300, 200), indent: 30);
            strip.AddCard("NoSticker", HouseArt.Icon("close"), 96).Color = Palette.Ink.WithAlpha(0.3f);
            foreach (var sticker in PaintBox.Stickers)
                strip.AddCard(sticker.Name, sticker, 186);
            return strip;
        }

        private SnapStrip AddTiles(string name, string pen, PalleteType kind, IReadOnlyList<Sprite> tiles)
        {
            var strip = bar.AddStrip(name, PenSize);

            // A short list goes round twice, so that no gap opens at the ends of the tray.
            foreach (var tile in tiles.Count < 10 ? tiles.Concat(tiles) : tiles)
            {
                var color = ((Color)PaintBox.AverageColorFromTexture(tile.Texture)).WithAlpha(1);
                strip.AddPen(tile.Name, pen, kind, color, tile);
            }
            return strip;
        }
    }

    extension(SnapStrip strip)
    {
        /// <summary>Adds the four gradients as crayons.</summary>
        public void AddGradients()
        {
            foreach (var gradient in Enum.GetValues<GradientType>().Skip(1).Reverse())
            {
                var (name, colors) = (gradient.ToString(), PaintBox.ColorsOf(gradient));
                var pen = strip.AddPen(name, "crayon", Enum.Parse<PalleteType>(name), colors[0], Blend(gradient));
                var barrel = pen.Object.Children[0].Require<Image>();
                barrel.Fit = Image.Fitting.Stretch;
                barrel.Box.Fill(100 * Scale, 12 * Scale, 0, 12 * Scale);
            }
        }

        /// <param name="pen">A drawing in content/art/coloring/swatches, with a "body" that is tinted and its "lines".</param>
        /// <param name="picture">What its barrel is wrapped in.</param>
        public ColorType AddPen(string name, string pen, PalleteType kind, Color color, Sprite? picture = null)
        {
            var art = "coloring/swatches/" + pen;
            var swatch = strip.AddSwatch(name, kind, Art.Sprite(art, "body"), color, picture);
            if (picture is not null)
            {
                var barrel = swatch.Object.AddImage("Picture", picture);
                barrel.Fit = Image.Fitting.Tile;
                barrel.Box.Fill(84 * Scale, 10 * Scale, 0, 10 * Scale);
            }
            swatch.Object.AddImage("Lines", Art.Sprite(art, "lines")).Fill();
            return swatch;
        }

        /// <summary>Adds a swatch that is only a picture, and gives back the picture's image.</summary>
        public Image AddCard(string name, Sprite picture, float size) =>
            strip
                .AddSwatch(name, PalleteType.Sticker, null, Color.Clear, picture)
                .Object.AddImage("Picture", picture)
                .Place(Anchor.Center, 10, 0, size, size);

        private ColorType AddSwatch(string name, PalleteType kind, Sprite? body, Color color, Sprite? picture)
        {
            var index = strip.Panels.Count;
            var panel = strip.Object.AddImage(name, body, color).Object;
            panel.MakeButton(() =>
            {
                // Any other tap is heard as the strip moves.
                if (index == strip.Centered)
                    PluginManager.Instance.PlaySound(CommonSound.PencilPick);
                strip.GoTo(index);
            });
            var swatch = panel.Add(new ColorType { myPalleteType = kind });
            swatch.Init(color, picture);
            return swatch;
        }
    }

    /// <summary>All its colours lie in the part of a crayon that is in view.</summary>
    private static Sprite Blend(GradientType gradient) =>
        Art.Cached(
            gradient,
            () =>
            {
                var colors = Gradient.Of([.. PaintBox.ColorsOf(gradient)]);
                return new Sprite(
                    new Picture(64, 1, [.. Enumerable.Range(0, 64).Select(x => (Color32)colors.Evaluate(x / 36f))])
                );
            }
        );
}
