using Rumblo.Shell.Look;

namespace Rumblo.Shell.Home;

/// <summary>A meadow under a rainbow, with the big play button in the middle.</summary>
public static class HomeScene
{
    public static Template Template { get; } = new("HomeScene", Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        var canvas = root.AddCanvas();
        canvas.AddBackdrop("places/meadow");
        var home = root.Add(new HomeSceneHandler());
        canvas.AddRoundButton("Play", "play", Palette.Red, home.OnPlayButtonClick, 336).Place(Anchor.Center, 0, -240);
        canvas
            .AddRoundButton("Games", "puzzle", Palette.Violet, home.OnGamesButtonClick, 210)
            .Place(Anchor.Center, 330, -348);
    }
}
