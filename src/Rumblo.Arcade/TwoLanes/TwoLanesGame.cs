/*
 * Builds a drive to a flag, with either a car that taps switch between lanes or a plane that a
 * held finger lifts. Build makes the background, the vehicle and the finish first, because the
 * DTLManager is created from them; it then links input and sounds to the manager and lays out
 * gifts and obstacles that report back to it. Touching these brings sounds, bursts and a blink but
 * leaves the drive as it is: the round ends when the manager raises OnGameOver at the flag.
 */
using Rumblo.Kit.Placement;

namespace Rumblo.Arcade.TwoLanes;

/// <summary>A car on a two-lane road picks up gifts and misses cones on its way to the flag; then a plane among clouds.</summary>
public static class TwoLanesGame
{
    private const float PickUpStep = 12;
    private const float FirstPickUpX = 12;
    /// <summary>
    /// The vehicle starts at -5 and the camera leads it by 5, so the view begins around X 0.
    /// </summary>
    private const float CameraLead = 5;
    private const string GiftArt = "twolanes/gift";

    public static Game Game { get; } =
        Game.Of(
            "TwoLanes",
            icon: "twolanes/icon",
            Build,
            new Round(EndX: 90, Speed: 6, PickUps: 6, Obstacles: 3),
            new Round(EndX: 120, Speed: 7, PickUps: 8, Obstacles: 5),
            new Round(EndX: 150, Speed: 8, PickUps: 10, Obstacles: 7, Flies: true)
        );

    private static void Build(SceneObject root, Round round)
    {
        var place = round.Flies ? "places/cloud-sky" : "places/country-road";
        var game = root.AddMiniGame(place);

        // The place is three pieces that travel along under the camera, in place of the one that stands still.
        root.Find("Backdrop")!.Active = false;
        var background = new Template("Background", piece => BuildPiece(piece, place)).Instantiate(root);

        // Shared by the manager and Lay, so that things lie at heights the vehicle can reach: the
        // car's lanes are 2 apart, and the plane has 5.6 to move in.
        var (minY, maxY) = round.Flies ? (-3.2f, 2.4f) : (-3.85f, -1.85f);
        var vehicle = root.AddChild("Vehicle", -CameraLead, 0);
        // The motor has to be the vehicle's first child and to carry a BoxCollider2D: the manager
        // takes Children[0], and the handlers require the collider on it.
        var (motor, tires) = round.Flies ? BuildPlane(vehicle, minY) : BuildCar(vehicle, minY);
        var group = motor.Add(new SpriteRendererGroup { populateOnStart = true });

        // The flag stands just ahead of where the car stops, so that its nose reaches it.
        var finish = root.AddChild("Finish");
        var flag = finish.AddSprite("Flag", Art.Sprite("twolanes/flag"), 1.9f, 0, order: 4);
        // The with expression makes a changed copy, so the pivot moves to the foot for this flag
        // and not for the sprite it came from.
        flag.Sprite = flag.Sprite! with { Pivot = Anchor.Bottom };
        var manager = root.Add(
            new DTLManager
            {
                _vehicleTransform = vehicle.Transform,
                _tires = tires,
                _background = background,
                _currentSpeed = round.Speed,
                _minY = minY,
                _maxY = maxY,
                _endTransform = finish.Transform,
                _endPosition = new Vector3(round.EndX, round.Flies ? -4.9f : -0.5f, 0),
                _useAlternateControl = round.Flies,
                _angleChange = 30,
                _maxAngle = 12,
                _ySpeedMultiplier = 0.35f,
            }
        );
        manager.OnPickObject.Add(root.Playing("twolanes/Pick"));
        manager.OnHitObject.Add(root.Playing("twolanes/Bump"));
        manager.OnGameOver.Add(root.Playing("twolanes/Horn"));
        manager.OnGameOver.Add(() => game.EndOnce(delay: 1.2f));
        // Hung on the event and not called here, because the manager stores its cruising speed
        // only on its first frame; before that the speed would ease to 0.
        game.onGameInit.Add(manager.StartVehicle);

        var input = root.Add(new ScreenTouchInput());
        // Must agree with _useAlternateControl: a tap wired to the plane would start a lane move
        // while Fly sets the height as well.
        if (round.Flies)
        {
            input.OnPressed.Add(manager.OnPointerDown);
            input.OnReleased.Add(manager.OnPointerUp);
        }
        else
            input.OnTapped.Add(manager.OnTap);

        var obstacleArt = round.Flies ? "twolanes/rain-cloud" : "twolanes/cone";

        // What the vehicle meets first shows in the middle of the drive: those pictures are made off the main thread.
        Sprite[] met = [Art.Sprite(GiftArt), Art.Sprite(obstacleArt), BurstIcon(true), BurstIcon(false)];
        foreach (var sprite in met)
            _ = sprite.Texture.Preload();
        // Climb finds the gifts by the start of this name, so a new name here has to be matched
        // there.
        var pickUp = new Template("Gift", gift => BuildObject(gift, GiftArt, sparkles: true));
        var obstacle = new Template(
            round.Flies ? "Rain Cloud" : "Cone",
            thing => BuildObject(thing, obstacleArt, sparkles: false)
        );
        // The longest row ends at 12 + 9 * 12 = 120, short of that round's flag at 150.
        Lay(root, "Gifts", pickUp, FirstPickUpX, PickUpStep, round.PickUps, pickable: true);
        // Starting half a step later keeps obstacles midway between gifts. Whole-number division
        // sets their spacing: 6 gifts to 3 obstacles give 2, a step of 24 and places at 18, 42 and
        // 66, while 8 to 5 give 1 and a step of 12. Max keeps the step from becoming 0 if
        // obstacles outnumber gifts.
        Lay(
            root,
            "Obstacles",
            obstacle,
            FirstPickUpX + PickUpStep / 2,
            PickUpStep * Math.Max(1, round.PickUps / round.Obstacles),
            round.Obstacles,
            pickable: false
        );

        void Lay(
            SceneObject parent,
            string name,
            Template template,
            float startX,
            float deltaX,
            int count,
            bool pickable
        ) =>
            parent
                .AddChild(name)
                .Add(
                    new InteractableObjectHandler
                    {
                        _interactableObjectTemplates = [template],
                        _startX = startX,
                        _deltaX = deltaX,
                        _minY = minY,
                        _maxY = maxY,
                        _count = count,
                        _isPickable = pickable,
                        _manager = manager,
                        _vehicleInteractable = motor.Transform,
                        _vehicleSpriteRendererGroup = group,
                    }
                );

        root.Add(new FollowCamera { Target = vehicle.Transform, Lead = new Vector2(CameraLead, 0) });
        // IsStopped turns true as braking begins, so the hint goes before the vehicle stands
        // still. Climb may also give none, when no gift is left ahead or the next one is not more
        // than 0.5 above the plane.
        root.AddHint(() =>
            manager.IsStopped ? null
            : round.Flies ? Climb(motor.Transform)
            : HandAnimation.Tap(motor.Transform)
        );
    }

    /// <summary>A finger held and drawn up from the plane to the next gift above it: holding climbs.</summary>
    private static HandAnimation? Climb(Transform plane) =>
        Scene
            .FindAll<InteractableObject>()
            .Where(thing =>
                thing.Object.Name.StartsWith("Gift", StringComparison.Ordinal)
                && !thing.IsProcessed
                && thing.Transform.Position.X > plane.Position.X + 1
            )
            .MinBy(thing => thing.Transform.Position.X)
            is { } gift
        && gift.Transform.Position.Y > plane.Position.Y + 0.5f
            ? HandAnimation.Drag(plane, gift.Transform)
            : null;

    private static void BuildPiece(SceneObject piece, string place)
    {
        var picture = piece.Add(new SpriteRenderer { Sprite = Art.Sprite(place) });
        // The width has to be DTLManager.Width, the distance at which the manager sets the pieces
        // side by side; another would open gaps or overlaps.
        picture.Size = new Vector2(DTLManager.Width, 2 * Camera.UsualHalfHeight);
        (picture.SortingLayer, picture.SortingOrder) = (SortingLayer.Background, -100);
    }

    private static (SceneObject Motor, Transform[] Tires) BuildCar(SceneObject vehicle, float y)
    {
        var motor = vehicle.AddChild("Motor", 0, y);
        motor.AddSprite("Body", Art.Sprite("twolanes/car"), 0, 0.45f, order: 20);
        Transform[] tires =
        [
            motor.AddSprite("Rear Tire", Art.Sprite("twolanes/tire"), -0.78f, -0.05f, order: 21).Transform,
            motor.AddSprite("Front Tire", Art.Sprite("twolanes/tire"), 0.82f, -0.05f, order: 21).Transform,
        ];
        motor.Add(new BoxCollider2D { Size = new Vector2(2.4f, 1.1f), Offset = new Vector2(0, 0.4f) });
        return (motor, tires);
    }

    private static (SceneObject Motor, Transform[] Tires) BuildPlane(SceneObject vehicle, float y)
    {
        var motor = vehicle.AddChild("Motor", 0, y);
        motor.AddSprite("Body", Art.Sprite("twolanes/plane"), 0, 0, order: 20);
        var propeller = motor.AddSprite("Propeller", Art.Sprite("twolanes/propeller"), 1.42f, -0.02f, order: 21);
        motor.Add(new BoxCollider2D { Size = new Vector2(2.6f, 1.0f) });
        // The propeller takes the place of the tires, so the manager turns it by distance: at
        // speed 8 that is 8 * 90 = 720 degrees a second, and none while the plane stands.
        return (motor, [propeller.Transform]);
    }

    private static void BuildObject(SceneObject root, string art, bool sparkles)
    {
        // Kept apart from the collider and the burst, because a touch switches this child off and
        // the burst has to show after that.
        var graphics = root.AddChild("Graphics");
        var picture = graphics.AddSprite("Picture", Art.Sprite(art), 0, 0.35f, order: 10);
        // With 0.7 of the picture's size, the vehicle can brush the edges without a touch.
        var collider = root.Add(new BoxCollider2D { Size = picture.Rect.Size * 0.7f, Offset = new Vector2(0, 0.35f) });
        var burst = root.AddChild("Burst", 0, 0.35f).Add(Burst(sparkles));
        // Only the particle that fits the kind is set. The sound slots stay empty, as the
        // manager's events play the sounds.
        root.Add(
            new InteractableObject
            {
                _selfInteractionCol = collider,
                _graphics = graphics,
                _pickUpParticle = sparkles ? burst : null,
                _hitParticle = sparkles ? null : burst,
            }
        );
    }

    /// <summary>
    /// PlayOnEnable is off, so the burst waits until InteractableObject plays it on a touch.
    /// </summary>
    private static ParticleEmitter Burst(bool sparkles) =>
        new()
        {
            PlayOnEnable = false,
            SortingLayer = SortingLayer.Overlay,
            Sprites = [BurstIcon(sparkles)],
            Colors = sparkles ? Palette.Bright : [Palette.Orange, Palette.Paper],
            Bursts = [(0, 12)],
            Shape = EmitterShape.Ring(0.3f),
            Speed = (3, 6),
            Drag = 3,
            Size = (0.25f, 0.45f),
            Spin = (-200, 200),
            Lifetime = (0.4f, 0.7f),
            SizeOverLife = Curve.Of(1, 1, 0),
        };

    /// <summary>
    /// Asked by the preload in Build as well as by Burst, so that what is prepared early is the
    /// picture shown later.
    /// </summary>
    private static Sprite BurstIcon(bool sparkles) => HouseArt.Icon(sparkles ? "star" : "heart");

    /// <param name="Flies">The plane, held to climb and let go to sink, in place of the car that taps switch.</param>
    private sealed record Round(float EndX, float Speed, int PickUps, int Obstacles, bool Flies = false);
}
