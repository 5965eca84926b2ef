/*
 * Gives the tests short names for the touches of a player and for the objects they change. The
 * moves are extensions of TestApp that return it, so they chain into one gesture after another,
 * and At turns a point beside the pot's axis into the screen position they need. The properties
 * fetch the current object at each call and need a pottery scene to be open.
 */
using Rumblo.Pottery.Clay;
using Rumblo.Pottery.Flow;
using Rumblo.Pottery.Hud;
using Rumblo.Pottery.Paint;
using Rumblo.Pottery.Wheel;
using Rumblo.Shell.Navigation;

namespace Rumblo.Pottery.Tests;

/// <summary>A child's moves at the wheel.</summary>
internal static class Potter
{
    public const string Page = "Pottery_3";

    public static PotteryShaper Pot => PotGenerator.Current.CurPot_prop!;
    public static PotteryUIManager Controls => PotteryUIManager.Current;
    public static GameManager Game => GameManager.Current;
    public static Picture PaintOnPot => LivePotPainter.Current.paintableTexture!.Layer.Picture;
    /// <summary>
    /// Counts faint pixels too, since any alpha above zero will do.
    /// </summary>
    public static int PaintedPixels => PaintOnPot.Pixels.Count(pixel => pixel.A > 0);

    /// <summary>Where a point of the upright plane through the pot's axis is on the screen.</summary>
    public static Vector2 At(float x, float y) => Camera.Main.WorldToScreen(new Vector3(x, y, 0));

    extension(TestApp app)
    {
        /// <summary>Pulls the right side of the pot at a height, from one radius towards another.</summary>
        public TestApp Pull(float y, float from, float to) =>
            app.Press(At(from, y)).Step(3).Slide(At(from, y), At(to, y), 20).Release(At(to, y));

        // A belly pulled out at 0.55, a neck pushed in at 1.1 and a lip pulled out at 1.36.
        // Outward pulls begin at 0.52, just outside the untouched wall at 0.5.
        public TestApp ThrowAVase() => app.Pull(0.55f, 0.52f, 1.2f).Pull(1.1f, 1.1f, 0.55f).Pull(1.36f, 0.52f, 1);

        public TestApp StartBaking() => app.Tap("Finish").UntilStill().Tap("Yes").UntilStill();

        // Works once for a pot: after the bake, Finish ends the painting instead of asking about
        // the kiln.
        public TestApp Bake() => app.StartBaking().Until(() => Pot.IsBaked).Step(2);

        public TestApp Dip(int color) => app.Tap(Controls.colorBtns.Buttons[color].Object);

        public TestApp UntilPicker() =>
            app.Until(() => Scene.Index == (int)GameScenes.SubSelectionScene && Catalogue.IsReady);

        public TestApp Reopen() => app.Back().UntilPicker().GoTo(Page);

        public string PotFile(string suffix) => app.PathOf("Pottery", Page + suffix);

        // The folder may not exist yet, which counts as no files. The sort is needed because
        // GetFiles promises no order.
        public string[] PotFiles() =>
            Directory.Exists(app.PathOf("Pottery"))
                ?
                [
                    .. Directory
                        .GetFiles(app.PathOf("Pottery"))
                        .Select(path => Path.GetFileName(path))
                        .Order(StringComparer.Ordinal),
                ]
                : [];
    }
}
