using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Tools;
using Rumblo.Coloring.Trail;
using Rumblo.Shell;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Characters;

/// <summary>What every screen with characters has: the desk, the palette, the side buttons and the camera's flow.</summary>
public sealed class CharacterDesk
{
    private readonly SceneObject _controls;

    public CharacterDesk(SceneObject root, PageVisit visit, float halfHeight)
    {
        Visit = root.Add(visit);
        Camera = root.AddMainCamera();
        Camera.HalfHeight = halfHeight;
        root.AddDesk(Camera);
        root.AddFingerTrail();

        var canvas = root.AddCanvas();
        _controls = canvas.AddBox("Controls");
        (Bar, Buttons) = (new ToolBar(_controls), new SideButtons(_controls));
        Photo = PhotoFlow.AddTo(canvas, Buttons.Camera);
        Photo.RestSeconds = 0;
        root.AddChild("GameManager").Add(new PaletteController(Bar) { deleteBtn = Buttons.Delete });
        visit.OnLeaving.Add(() => Photo.Banner.EnableAds(false));
    }

    public PageVisit Visit { get; }
    public Camera Camera { get; }
    public ToolBar Bar { get; }
    public SideButtons Buttons { get; }
    public PhotoFlow Photo { get; }

    /// <summary>A second case at the right edge, beside the palette's.</summary>
    public ToolBar AddBar() => new(_controls);

    /// <summary>Undo, redo and clear are there only while something can be painted.</summary>
    public void ShowHistoryButtons(bool show) =>
        Buttons.Undo.Object.Active = Buttons.Redo.Object.Active = Buttons.Delete.Object.Active = show;

    /// <summary>Sends a photo to the gallery and shows it, with the controls out of the way.</summary>
    public IEnumerator<Wait> Present(Picture photo, float scale)
    {
        _controls.Active = false;
        yield return Wait.For(Photo.Present(photo, scale));
        _controls.Active = true;
    }

    /// <summary>Steps for <see cref="PageVisit.Load"/>. A page that has no template is abandoned.</summary>
    public IEnumerator<Wait> LoadTemplate(string name, Action<Template> use)
    {
        var load = PluginManager.Instance.LoadAsset<Template>(name);
        yield return load;
        if (load.Result is { } template)
            use(template);
        else
            Visit.Abandon("it has no template.");
        load.Release();
    }
}
