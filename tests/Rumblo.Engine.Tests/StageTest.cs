namespace Rumblo.Engine.Tests;

/// <summary>Gives each test a fresh run with a black camera and one object to play with.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest()
    {
        App = EngineRun.Of(root =>
            root.AddChild("Camera", 0, 0, -10).Add(new Camera { IsMain = true, Background = Color.Black })
        );
        Thing = new SceneObject("Thing");
    }

    protected EngineRun App { get; }
    protected SceneObject Thing { get; }
    protected Transform Pose => Thing.Transform;

    public void Dispose() => App.Dispose();

    protected static Color32 PixelAt(Picture screen, float worldX, float worldY)
    {
        var point = Camera.Main.WorldToScreen(new Vector3(worldX, worldY, 0)) / View.Width * screen.Width;
        return screen[(int)point.X, (int)point.Y];
    }
}
