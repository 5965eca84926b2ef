using Rumblo.Coloring.Regions;

namespace Rumblo.Testing;

/// <summary>Hands and eyes for a page that is painted region by region. Page pixels count from the bottom left.</summary>
public static class PagePlaying
{
    extension(RegionPainter page)
    {
        public Vector2 ScreenPoint(float x, float y)
        {
            var shown = page.Border ?? throw new InvalidOperationException("The page has not loaded.");
            var pixel = new Vector2(x + 0.5f, y + 0.5f);
            return Camera.Main.WorldToScreen(
                shown.Transform.ToWorld(RegionPainter.TextureToLocal(pixel, shown.Sprite!))
            );
        }

        /// <summary>Where to tap a region: the middle of its longest row.</summary>
        public Vector2 ScreenPoint(Region region)
        {
            var (x, y) = region.MiddlePixel;
            return page.ScreenPoint(x, y);
        }

        /// <summary>A point of the screen in the largest region, well away from its lines.</summary>
        public Vector2 OpenSpot
        {
            get
            {
                const int room = 16;
                var region = page.LargestRegion;
                for (var y = room; y < region.Bounds.Height - room; y++)
                for (var x = room; x < region.Bounds.Width - room; x++)
                    if (
                        Enumerable
                            .Range(0, 9)
                            .All(i => region.Layer.Mask.Contains(x + (i % 3 - 1) * room, y + (i / 3 - 1) * room))
                    )
                        return page.ScreenPoint(region.Bounds.X + x, region.Bounds.Y + y);
                return page.ScreenPoint(region);
            }
        }

        public Region LargestRegion => page.Regions.MaxBy(region => region.Runs.Sum(each => each.Run.Length))!;
    }

    extension(Region region)
    {
        public (int X, int Y) MiddlePixel =>
            region.Runs.MaxBy(each => each.Run.Length) is var (y, run)
                ? (region.Bounds.X + run.Start + run.Length / 2, region.Bounds.Y + y)
                : default;

        private IEnumerable<(int Y, PaintMask.Run Run)> Runs =>
            Enumerable
                .Range(0, region.Bounds.Height)
                .SelectMany(y => region.Layer.Mask.Row(y).ToArray().Select(run => (y, run)));
    }

    extension(TestApp app)
    {
        public RegionPainter Page =>
            Scene.Find<RegionPainter>() ?? throw new InvalidOperationException("No page is open.");

        /// <summary>Waits for the tool bar to slide in.</summary>
        public TestApp AwaitTools() => app.UntilStill();

        /// <summary>Taps a tool or a swatch, and waits until it has been taken up.</summary>
        public TestApp Pick(string name) => app.Tap(name).UntilStill();

        public TestApp TapPage(int x, int y) => app.Tap(app.Page.ScreenPoint(x, y));

        /// <summary>Until every bucket's flood on the page has spread to its end.</summary>
        public TestApp UntilFilled() => app.Until(() => !app.Page.IsFilling, what: "the bucket to finish its flood");

        /// <summary>One sweep of a single frame between two pixels of the page.</summary>
        public TestApp StrokePage(int fromX, int fromY, int toX, int toY, int frames = 1) =>
            app.Drag(app.Page.ScreenPoint(fromX, fromY), app.Page.ScreenPoint(toX, toY), frames);

        /// <summary>The page as it would be saved now.</summary>
        public Picture PagePixels() => app.Page.Compose();

        public Picture ReadPicture(params string[] names) =>
            PictureFormats.Decode(File.ReadAllBytes(app.PathOf(names)));
    }
}
