/*
 * Turns touches and buttons into strokes on a mandala page. Update follows the first touch: it
 * begins a stroke, moves it and ends it, while LineManager places the trails and the history
 * records the stroke at its start. A running stroke lies on the wet layer; ending it moves it to
 * the default layer, where GlowPage takes it into its picture. The edits end a running stroke
 * before they touch the history.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Tools;
using Rumblo.Drawing.Lines;
using Rumblo.Shell.Pages;

namespace Rumblo.Drawing.Mandala;

/// <summary>A page on which each stroke becomes up to eight glowing trails about the middle.</summary>
public sealed partial class GameSceneHandler : Component
{
    /// <summary>
    /// Also the highest count that a saved stroke may have, and the number of digits that the scene
    /// builds for the button.
    /// </summary>
    public const int MostLines = 8;

    private const float ShakeDuration = 0.1f;
    private const float ShakeStrength = 0.4f;
    private const float TrailWidth = 1;

    public required PageVisit Visit { get; init; }
    public required PhotoFlow Photo { get; init; }
    public required LineManager m_LineManager { get; init; }
    public required PaletteController paletteController { get; init; }

    /// <summary>Has a child for each number of trails, named after it.</summary>
    public required SceneObject m_NumberOfLines { get; init; }

    /// <summary>The trails of the next stroke.</summary>
    public int m_NumOfLines { get; private set; } = MostLines;

    /// <summary>
    /// The order of the latest stroke, raised before each new one. It can drift: one stroke of
    /// order 1, undone three times and redone once, leaves -1 here, and BeginStroke lifts it to 1
    /// so that the next gets 2.
    /// </summary>
    private int _sortingOrder;

    /// <summary>The stroke under the finger.</summary>
    private SceneObject? _stroke;

    private static UndoRedo History => UndoRedo.Current;

    /// <summary>Null for any name but those of the four gradients.</summary>
    public static Gradient? GetCurrentGradient(string name) =>
        PaintBox.GradientNamed(name) is { } kind ? Gradient.Of([.. PaintBox.ColorsOf(kind)]) : null;

    public void SetNumberOfLines()
    {
        PluginManager.Instance.PlaySound(CommonSound.PencilPick);
        // Goes round from 1 to 8: 3 gives 4, and 8 % 8 + 1 gives 1.
        m_NumOfLines = m_NumOfLines % MostLines + 1;
        ShowNumberOfLines();
        // A shake still running is finished first, so that quick taps don't start one from a
        // distorted scale.
        m_NumberOfLines.Transform.CompleteTweens();
        m_NumberOfLines.Transform.ShakeScale(ShakeStrength, ShakeDuration, vibrato: 1);
    }

    public void Undo()
    {
        BeginEdit();
        History.Undo();
        _sortingOrder--;
    }

    public void Redo()
    {
        BeginEdit();
        History.Redo();
        _sortingOrder++;
    }

    public void Delete()
    {
        BeginEdit();
        History.ResetGame();
        _sortingOrder = 0;
        // The history only forgets its strokes. Undone ones are still children here, so they go
        // too.
        foreach (var stroke in Object.Children)
            stroke.Destroy();
    }

    public void Back() => Visit.Leave();

    public void TakeScreenShot() => Photo.Take(TakePhoto);

    protected override void OnFirstFrame()
    {
        ShowNumberOfLines();
        Visit.Save = Save;
        Visit.Load(LoadTrails(), Photo.Banner.ShowBannerAd);
    }

    protected override void Update()
    {
        if (!Visit.HasBegun)
            return;

        // A touch that began over the UI starts no stroke, and its later moves find none to move.
        // The same holds for a finger still down after an edit: it must be lifted before it draws
        // again.
        if (Touches.First is not { Ended: false } touch)
            EndStroke();
        else if (touch.Began && !HitTest.IsOverUi(touch.Position))
            BeginStroke(
                Camera.Main.ScreenToWorld(touch.Position),
                m_NumOfLines,
                paletteController.selectedColor,
                paletteController.currentGradientType.ToString()
            );
        else if (touch.Moved)
            MoveStroke(Camera.Main.ScreenToWorld(touch.Position));
    }

    private void ShowNumberOfLines()
    {
        foreach (var number in m_NumberOfLines.Children)
            number.Active = number.Name == $"{m_NumOfLines}";
    }

    private void BeginEdit()
    {
        PluginManager.Instance.PlaySound(CommonSound.ParentalNumClick);
        EndStroke();
    }

    private void BeginStroke(Vector2 finger, int count, Color color, string gradient)
    {
        // Must come before CreatePoints, which clears the trails that Sample needs for the last
        // point of the old stroke.
        EndStroke();

        // Undoing with nothing to undo counts down too, which must not put this stroke under those that came back.
        if (History.index > 0)
            _sortingOrder = Math.Max(
                _sortingOrder,
                History.lines[History.index - 1].Children[0].Require<TrailRenderer>().SortingOrder
            );

        _stroke = m_LineManager.CreatePoints(
            finger.WithZ(),
            count,
            color,
            GetCurrentGradient(gradient),
            ++_sortingOrder,
            TrailWidth
        );
        // LineManager creates the stroke under its own object. Delete and the pictures go through
        // the children of this one.
        _stroke.SetParent(Object);
        // The main camera shows this layer, and GlowPage leaves a newest stroke on it out of its
        // picture.
        _stroke.SetLayerDeep(GlowPage.Wet);
        _stroke.Children[0].Require<GradientHolder>().gradientType = gradient;
        History.UpdateObjects(_stroke);
    }

    private void MoveStroke(Vector2 finger)
    {
        // The count comes from the stroke, since m_NumOfLines may have changed since it began; a
        // larger one would run past its trails.
        if (_stroke is not null)
            m_LineManager.UpdatePosition(finger.X, finger.Y, _stroke.Children.Count);
    }

    private void EndStroke()
    {
        if (_stroke is null)
            return;

        m_LineManager.Sample();
        _stroke.SetLayerDeep(Layer.Default);
        _stroke = null;
    }
}
