/*
 * Opens the random jigsaw with the seeds 0 to 39 and writes out each piece that comes to rest too
 * near the edge of the screen or beyond it. It asserts nothing about the layout, so the result is
 * in the test output.
 */
using Rumblo.Puzzles.JigsawRandom;
using Xunit.Abstractions;

namespace Rumblo.Puzzles.Tests;

public sealed class ZzProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        for (var run = 0; run < 40; run++)
        {
            using var app = TestApp.Open("RandomJigsaw_1", new RunSetup { Seed = run });
            app.Until(() => Scene.FindAll<Draggable>().TrueForAll(piece => piece.isDraggable)).UntilStill();
            foreach (var piece in Scene.FindAll<Draggable>())
            {
                var b = piece.Object.Require<SpriteRenderer>().Bounds;
                var min = Camera.Main.WorldToScreen(b.Min);
                var max = Camera.Main.WorldToScreen(b.Max);
                // One side out of range is enough: a piece reaching 1861 across is listed, one
                // ending at 1860 is not.
                if (max.X > 1860 || min.X < 20 || max.Y > 1060 || min.Y < 20)
                    output.WriteLine($"run {run} {piece.tagToCompare} {min} {max} view {View.Rect}");
            }
        }
    }
}
