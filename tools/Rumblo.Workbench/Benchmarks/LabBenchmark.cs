using Rumblo.Lab.FluidTap;
using Rumblo.Lab.Lines;

namespace Rumblo.Workbench.Benchmarks;

internal sealed class LabBenchmark : IBenchmark
{
    public void Run(Bench bench)
    {
        using var app = TestApp.Open("ColoringLab_3");
        app.Tap(At(-8, -3)).Wait(3);
        bench.Idle("idle.lab.bytes_per_frame", app);

        // The last shape lands on the trampoline, and the lines on everything.
        foreach (var (i, pen) in new[] { "square", "rect", "tri", "penta", "plus" }.Index())
            app.Tap("Pen " + pen).Wait(0.2f).Tap(At(4 - 1.6f * i, 2.2f)).Wait(0.6f);
        app.Tap("Pen gravity");
        for (var i = 0; LinesDrawer.Instance.Object.Children.Count < 46 && i < 200; i++)
        {
            var x = -9 + i % 5 * 2.7f;
            app.Drag(At(x, 3), At(x + 2, 2.6f)).Wait(0.2f);
        }
        bench.Report("lab.things_on_page", LinesDrawer.Instance.Object.Children.Count);

        // Stirring the heap with the first shape keeps it awake.
        app.Press(LinesDrawer.Instance.Object.Children[0].ScreenPoint());
        bench.Frames(
            "lab_lines",
            app,
            Bench.Flat,
            frame => InputFeed.Move(0, At(-3 - 5 * MathF.Cos(frame * 0.03f), -2))
        );

        app.Release(View.Center).Back().Until(() => Scene.Root?.Name != Lab.LabScene.Template.Name).Settle();
        app.GoTo("ColoringLab_8");
        bench.Frames("lab_taps", app, Bench.Heavy, _ => OpenTaps());

        // The toolkit at rest, then with trails drawn all over it; the menu's modes at rest, and its title with the
        // kittens falling.
        app.GoTo("LabToolkit");
        bench.Idle("idle.lab_toolkit.bytes_per_frame", app);
        bench.Frames("lab_toolkit", app, Bench.Flat, Hands.Scribbling(new Rect(500, 300, 900, 400)));
        app.Release(View.Center).GoTo("CategorySelectionScreen");
        bench.Idle("idle.lab_menu.bytes_per_frame", app);
        app.GoTo("LabTitle");
        bench.Frames("lab_menu", app, Bench.Flat);
    }

    private static Vector2 At(float x, float y) => Camera.Main.WorldToScreen(new Vector3(x, y, 0));

    private static void OpenTaps()
    {
        foreach (var tap in Scene.Running<LiquidFlow>())
            if (!tap.IsOpen)
                tap.ActivateTap();
    }
}
