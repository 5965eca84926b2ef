using Rumblo.Coloring.Screens;

namespace Rumblo.Coloring.Numbers;

/// <summary>A page whose regions each take only the colour of their number. It seeds a region at each marker.</summary>
public sealed class ColorByNumberManager : Component
{
    /// <param name="Color">Not pure white, which an area has from the start and so never gains.</param>
    /// <param name="ColorAreas">A marker inside each area of this colour.</param>
    public sealed record Data(Color Color, string Number, SceneObject[] ColorAreas)
    {
        /// <summary>The key of its first area. Areas count through all colours, in the order of the page's regions.</summary>
        public int Address { get; internal set; }
        public int Index { get; internal set; }
    }

    public required Data[] _colorData { get; init; }
    public required Template _button { get; init; }
    public required SceneObject _buttonParent { get; init; }

    public EventList OnCorrectColor { get; } = new();
    public EventList OnIncorrectColor { get; } = new();
    public EventList OnGameComplete { get; } = new();

    /// <summary>The marker of an area that still wants the selected colour.</summary>
    public SceneObject? WaitingMarker => Array.Find(_currentData.ColorAreas, marker => marker.Active);

    private ColoringMultipleSprites _coloringManager => field ??= Object.GetAllInChildren<ColoringMultipleSprites>()[0];
    private Data _currentData => _colorData[_selected];

    private readonly List<Color> _targetColors = [];
    private readonly List<Color> _currentColors = [];
    private int[] _areasColored = [];
    private NumberButton[] _buttons = [];
    private int _selected;
    private bool _gameCompleteInvoked;

    protected override void OnCreated()
    {
        _coloringManager.UseFixedPoints = true;
        _areasColored = new int[_colorData.Length];
        foreach (var (i, data) in _colorData.Index())
        {
            (data.Index, data.Address) = (i, _targetColors.Count);
            foreach (var marker in data.ColorAreas)
            {
                _coloringManager.Points.Add(marker.Transform.Position2D);
                _targetColors.Add(data.Color);
                _currentColors.Add(Color.White);
            }
        }
    }

    protected override void OnFirstFrame()
    {
        _buttons = Array.ConvertAll(
            _colorData,
            data => NumberButton.Make(_button, _buttonParent, data.Color, data.Number, () => Select(data.Index))
        );
        Select(0);
        _coloringManager.OnPointerDown.Add(OnPointerDown);
        _coloringManager.OnPointerUp.Add(_ => CheckCompletion());
    }

    private void Select(int index)
    {
        _buttons[_selected].IsSelected = false;
        _buttons[_selected = index].IsSelected = true;
    }

    private void OnPointerDown(Painter region)
    {
        var (key, data) = (region.Object.SiblingIndex, _currentData);
        if (data.ColorAreas.ElementAtOrDefault(key - data.Address) is not { } marker)
        {
            (_coloringManager.CurrentBrushData.BrushColor, _coloringManager.FillSpeed) = (_currentColors[key], 10);
            OnIncorrectColor.Raise();
            return;
        }

        marker.Active = false;
        (_coloringManager.CurrentBrushData.BrushColor, _coloringManager.FillSpeed) = (data.Color, 5);
        if (_currentColors[key] != _targetColors[key])
        {
            // A region takes no new fill while the unseen one of a wrong press is still running in it.
            _coloringManager.FinishPainting();
            _currentColors[key] = _targetColors[key];
            Count(data);
        }
        OnCorrectColor.Raise();
    }

    private void Count(Data data)
    {
        if (++_areasColored[data.Index] < data.ColorAreas.Length)
            return;

        _buttons[data.Index].Retire();
        if (Array.FindIndex(_buttons, button => button.IsShown) is >= 0 and var first)
            Select(first);
    }

    private void CheckCompletion()
    {
        if (_gameCompleteInvoked || !_currentColors.SequenceEqual(_targetColors))
            return;

        _gameCompleteInvoked = true;
        OnGameComplete.Raise();
    }
}
