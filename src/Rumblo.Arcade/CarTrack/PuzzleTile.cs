namespace Rumblo.Arcade.CarTrack;

/// <summary>
/// A piece of road with a traffic light before a gap. The car stops at the light, the camera goes over to the gap for
/// the puzzle, and once it is solved the camera comes back, the light turns green and the car may go on.
/// </summary>
public sealed class PuzzleTile : TrackTile
{
    private const float PanSeconds = 2;

    /// <summary>Where the camera looks from while the puzzle is on.</summary>
    public required Transform _puzzleCamera { get; init; }

    /// <summary>Where the car stops.</summary>
    public required Transform _signalTransform { get; init; }

    /// <summary>Shown once the puzzle is solved.</summary>
    public required Transform _greenLightTransform { get; init; }

    /// <summary>The camera has come over to the puzzle.</summary>
    public EventList OnPuzzleShown { get; } = new();

    /// <summary>The light is green and the car may go.</summary>
    public EventList OnReleased { get; } = new();

    public bool IsStarted { get; private set; }
    public bool IsSolved { get; private set; }

    /// <summary>Stops the car at the light and takes the camera over to the puzzle. It acts once.</summary>
    public void StartPuzzle()
    {
        if (IsStarted || CarController.Instance is not { } car)
            return;

        IsStarted = true;
        car.HaltCar(_signalTransform.Position.X - car.LastX);
        StartRoutine(Show(car));
    }

    /// <summary>After a moment, takes the camera back to the car, turns the light green and lets the car go.</summary>
    public void CompletePuzzle(float delay)
    {
        if (!IsStarted || IsSolved)
            return;
        IsSolved = true;
        StartRoutine(Release(delay));
    }

    private IEnumerator<Wait> Show(CarController car)
    {
        yield return Wait.Until(() => !car.CanMove);
        car.ControlsTransform?.Object.Active = false;
        CarGameCameraController.MoveToPosition(
            _puzzleCamera.Position,
            PanSeconds,
            () =>
            {
                _puzzleCamera.Object.Active = true;
                OnPuzzleShown.Raise();
            },
            Ease.Linear
        );
    }

    private IEnumerator<Wait> Release(float delay)
    {
        yield return Wait.Seconds(delay);
        _puzzleCamera.Object.Active = false;
        CarGameCameraController.ResetPosition(
            PanSeconds,
            () =>
            {
                if (CarController.Instance is not { } car)
                    return;
                car.ControlsTransform?.Object.Active = true;
                _greenLightTransform.Object.Active = true;
                car.CanMove = true;
                OnReleased.Raise();
            },
            Ease.Linear
        );
    }
}
