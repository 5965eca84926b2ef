using Rumblo.Coloring.Characters;
using Rumblo.Coloring.Tools;
using Rumblo.Shell.Look;

namespace Rumblo.Coloring.DressUp;

/// <summary>The desk with a wardrobe, and what changes on it between dressing a figure and colouring it.</summary>
public sealed class DressingRoom
{
    public const float SettleSeconds = 0.5f;

    private const float slideMoveX = 700;
    private const float slideAnimDuration = 0.7f;

    private readonly float _restingZoom;
    private readonly Vector2 _restingPosition;
    private readonly PinchZoom pinchCamera;
    private readonly DragPan dragTranslate;

    /// <summary>The camera rests where it stands now. The room starts ready for dressing.</summary>
    public DressingRoom(CharacterDesk desk)
    {
        var camera = desk.Camera;
        (Desk, _restingZoom, _restingPosition) = (desk, camera.HalfHeight, camera.Transform.Position2D);
        pinchCamera = camera.Object.Add(new PinchZoom { MinZoom = 2.7f, MaxZoom = _restingZoom });
        dragTranslate = camera.Object.Add(new DragPan { Camera = camera });
        camera.Object.Add(new CameraBox { Center = _restingPosition, Size = new Vector2(3, 4) });

        Wardrobe = desk.AddBar();
        ColorButton = Wardrobe
            .Panel.Object.AddRoundButton("Color", Art.Sprite("coloring/tools/brush"), Palette.Green, size: 170)
            .Place(Anchor.BottomLeft, -100, 124);
        ChangeDressButton = desk.Buttons.AddExtra("ChangeDress", "shirt", Palette.Pink);

        desk.Bar.Park();
        ShowControls(dressing: true);
    }

    public CharacterDesk Desk { get; }

    /// <summary>It starts empty.</summary>
    public ToolBar Wardrobe { get; }

    public Button ColorButton { get; }
    public Button ChangeDressButton { get; }

    /// <summary>Slides a box in from the right, or out to there.</summary>
    public static void PlayScrollAnim(Box box, bool on)
    {
        box.KillTweens();
        box.MoveXTo(on ? 0 : slideMoveX, slideAnimDuration);
    }

    /// <summary>Swaps wardrobe and palette, and undoes any zooming and panning.</summary>
    public void PlayTransition(bool dressing)
    {
        ShowControls(dressing);
        PlayScrollAnim(Wardrobe.Panel, dressing);
        PlayScrollAnim(Desk.Bar.Panel, !dressing);
        Desk.Camera.ZoomTo(_restingZoom, SettleSeconds);
        Desk.Camera.Transform.MoveTo(_restingPosition, SettleSeconds);
    }

    private void ShowControls(bool dressing)
    {
        Wardrobe.Panel.Object.Active = dressing;
        Desk.Bar.Panel.Object.Active = ChangeDressButton.Object.Active = !dressing;
        Desk.ShowHistoryButtons(!dressing);
        pinchCamera.Enabled = dragTranslate.Enabled = !dressing;
    }
}
