namespace Rumblo.Arcade.CarTrack;

/// <summary>
/// The one car of a car scene, driven by two pedals. The road and the camera read how fast it goes and how far it has
/// come; a puzzle brings it to a stop and lets it go again.
/// </summary>
public abstract class CarController : SingletonComponent<CarController>
{
    /// <summary>False from the end of a halt until the puzzle lets the car go.</summary>
    public bool CanMove { get; set; } = true;

    /// <summary>The pedals, hidden while a puzzle plays.</summary>
    public Transform? ControlsTransform { get; init; }

    /// <summary>Signed speed over the most: +1 at full speed forward, −1 backward.</summary>
    public float SpeedFactor { get; protected set; }

    /// <summary>The rear wheel picture's x at the end of the last frame.</summary>
    public float LastX { get; protected set; }

    /// <summary>+1 forward held, −1 backward, 0 none.</summary>
    public int HorizontalAxisValue { get; protected set; }

    public abstract void MoveLeft();

    public abstract void MoveRight();

    public abstract void StopCar();

    /// <summary>Slows the car to a stop a distance along x from <see cref="LastX"/>, and holds it there.</summary>
    public abstract void HaltCar(float distance);

    /// <summary>The world moved by this much along x under the car: a running halt measures from the moved place.</summary>
    public virtual void ShiftOrigin(float shift) { }
}
