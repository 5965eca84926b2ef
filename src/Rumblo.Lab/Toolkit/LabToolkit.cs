/*
 * Builds the lab scene through its Template: Build sets up one shared room, then three stations,
 * each a pair of a room object in the scene and a box of controls on the Hud canvas. AddInput,
 * AddMotion and AddWalk fill the objects they are given and return that pair, and Show keeps one
 * pair active at a time. The nested components do the work that waits for run time: ButtonGlow
 * answers presses, Roller turns the ball every frame, and Station holds back the walk station's
 * generating until its first frame. Positions throughout are worked out by hand against the floor
 * at y 0 and the wall at z 0.
 */
using Rumblo.Lab.Toolkit.Controllers;
using Rumblo.Lab.Toolkit.Inputs;
using Rumblo.Lab.Toolkit.LevelEditors;

namespace Rumblo.Lab.Toolkit;

/// <summary>
/// The lab's toolkit at work in a small playroom, at three stations: buttons of three kinds and finger trails; boxes
/// that move in turn and a camera that keeps an eye on a rolling ball; and a walker among props laid out on grids.
/// </summary>
public static class LabToolkit
{
    private const float Lens = 30;

    /// <summary>The floor runs from x −7 to 7 and z −8 to 0, where the back wall stands.</summary>
    private static readonly Vector3 RoomCorner = new(-7, 0, -8);

    public static Template Template { get; } = new("LabToolkit", Build);

    private static void Build(SceneObject root)
    {
        AddRoom(root);
        var hud = root.AddCanvas("Hud", order: 10);
        // An entry's place in this array is also the index of its button and the number Show
        // takes, so the three stay in step when a station is added or moved.
        var stations = new[]
        {
            ("Input", "heart", Palette.Pink, AddInput(root.AddChild("Input"), Controls("InputControls"))),
            ("Motion", "camera", Palette.Blue, AddMotion(root.AddChild("Motion"), Controls("MotionControls"))),
            ("Walk", "home", Palette.Green, AddWalk(root.AddChild("Walk"), Controls("WalkControls"))),
        };

        var row = hud.AddBox("Stations").Place(Anchor.TopRight, -330, -110, 520, 150);
        row.Add(new StackLayout { Spacing = 30 });
        var buttons = stations
            .Select(entry => row.AddRoundButton("Station " + entry.Item1, entry.Item2, entry.Item3, size: 136))
            .ToArray();
        // Each pass has its own i, so every handler keeps the number of its own station.
        foreach (var (button, i) in buttons.Select((button, i) => (button, i)))
            button.OnClicked.Add(() => Show(i));
        // Comes after both arrays are filled, since Show reads them. It switches Motion and Walk
        // off during the build, and leaves out the click and the punch, which belong to a real
        // press.
        Show(0, sound: false);

        SceneObject Controls(string name) => hud.AddBox(name).Fill();

        // The buttons of the stations not on show are paler; a press on the one on show still answers, as every press does.
        void Show(int shown, bool sound = true)
        {
            if (sound)
            {
                PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
                buttons[shown].Transform.PunchScale(0.15f, 0.3f);
            }
            for (var i = 0; i < stations.Length; i++)
            {
                var station = stations[i].Item4;
                // The controls hang under Hud and not under the room, so switching off the room
                // alone would leave them on the screen.
                station.Room.Active = station.Controls.Active = i == shown;
                buttons[i].Object.Require<Image>().Color = Color.White.WithAlpha(i == shown ? 1 : 0.6f);
            }
        }
    }

    private static void AddRoom(SceneObject root)
    {
        var camera = root.AddMainCamera(Palette.Paper);
        (camera.FieldOfView, camera.Near, camera.Far) = (Lens, 0.5f, 80);
        camera.Transform.Position = new Vector3(0, 8.5f, -24);
        camera.Transform.LookAt(new Vector3(0, 1.2f, -3.6f));
        // The backdrop's canvas is drawn by the main camera at a distance of 70, which has to stay
        // below the camera's Far of 80 or the picture would be cut away.
        var place = root.AddCanvas("Place", camera: camera);
        (place.Layer, place.Require<Canvas>().SortingLayer, place.Require<Canvas>().Distance) = (
            Layer.Default,
            SortingLayer.Background,
            70
        );
        place.AddBackdrop("places/lab-playroom");
        root.AddChild("Daylight").Add(new Light());

        // The slab is 0.2 thick and centred at y −0.1, so its top is at y 0, the height everything
        // else counts from. It reaches 0.2 past the room's edges on each side: x −7.2 to 7.2, z
        // −8.2 to 0.2.
        var floor = root.AddChild("Floor", 0, -0.1f, -4);
        floor.AddMesh("Boards", Solids.Box(new Vector3(14.4f, 0.2f, 8.4f), 0.08f), Palette.Orange.Lighter(0.55f));
        floor.Add(new BoxCollider3D { Size = new Vector3(14.4f, 0.2f, 8.4f) });
        // Centred at z 0.2 with a depth of 0.4, the wall has its front face at z 0, and it runs
        // from y −0.1 to 4.9. The poster and the shelf are placed against that face.
        var wall = root.AddChild("Wall", 0, 2.4f, 0.2f);
        wall.AddMesh("Paint", Solids.Box(new Vector3(14.4f, 5, 0.4f), 0.1f), Palette.Violet.Lighter(0.7f));
        wall.Add(new BoxCollider3D { Size = new Vector3(14.4f, 5, 0.4f) });
    }

    // Input: three buttons that light up, and trails wherever a finger goes.
    private static (SceneObject Room, SceneObject Controls) AddInput(SceneObject station, SceneObject ui)
    {
        // Sits on the station itself, so it goes off with the room; the walk station adds one of
        // its own.
        station.Add(new MobileInputManager());
        var trails = station.Add(new DrawingMang { linePref = Trail, zDepth = 14 });

        var halo = ui.AddImage("Halo", Shapes.Glow, Palette.Yellow);
        halo.Transform.Box.Place(Anchor.Left, 190, -120, 330, 330);
        var face = ui.AddImage("UiButton", HouseArt.ButtonFace(Palette.Yellow, 190, 190));
        face.Transform.Box.Place(Anchor.Left, 190, -120, 190, 190);
        face.TakesTouches = true;
        face.Object.AddImage("Icon", HouseArt.Icon("star")).Place(Anchor.Center, 0, 10, 120, 120);
        AddGlow(face.Object.Add(new ButtonInputManager { CurtType = AvailableObjectTypes.UIObject }), face, halo);

        var poster = station.AddSprite("Button2D", Shapes.Circle(220, Palette.Teal, Palette.Ink, 14), -3.2f, 2.9f);
        // The camera looks from negative z, so a smaller z is nearer to it: wall at 0, aura at
        // −0.01, poster at −0.02. At equal depths the three could not be told apart.
        poster.Transform.Position = new Vector3(-3.2f, 2.9f, -0.02f);
        poster.Object.AddSprite("Icon", HouseArt.Icon("heart"), order: 1).Transform.Scale = new Vector3(0.9f);
        poster.Object.Add(new CircleCollider2D { Radius = 1.1f });
        var aura = station.AddSprite("Aura", Shapes.Glow, -3.2f, 2.9f);
        (aura.Color, aura.Transform.Position, aura.Transform.Scale) = (
            Palette.Teal,
            new Vector3(-3.2f, 2.9f, -0.01f),
            new Vector3(3.4f)
        );
        AddGlow(poster.Object.Add(new ButtonInputManager { CurtType = AvailableObjectTypes.Object2d }), poster, aura);

        var knob = station.AddChild("Button3D", 2.8f, 0.35f, -4.2f);
        var cap = knob.AddMesh("Cap", Solids.Cylinder(1.1f, 0.7f, 0.25f), Palette.Red);
        // The box is as wide as the cap, 2.2, so its corners reach a little past the round edge
        // and a press there counts too.
        knob.Add(new BoxCollider3D { Size = new Vector3(2.2f, 0.7f, 2.2f) });
        station.AddShadow(2.8f, new Vector3(2.8f, 0.01f, -4.2f), strength: 0.35f);
        // A shadow tinted yellow serves as this button's halo. It lies 0.01 above the real shadow
        // so that the two don't share a plane, and it gets its colour before AddGlow, because
        // ButtonGlow keeps the hue and only changes the alpha.
        var ring = station.AddShadow(4.2f, new Vector3(2.8f, 0.02f, -4.2f));
        ring.Color = Palette.Yellow;
        AddGlow(knob.Add(new ButtonInputManager { CurtType = AvailableObjectTypes.Object3d }), cap, ring);

        // The upper bound is left out of the draw, so the index runs from 0 to 7 and
        // Palette.Bright needs at least eight colours.
        trails.OnLineStarted.Add(line => line.Require<TrailRenderer>().Color = Palette.Bright[Rng.Range(0, 8)]);
        return (station, ui);
    }

    private static Template Trail { get; } =
        new(
            "Trail",
            line =>
                line.Add(
                    new TrailRenderer
                    {
                        Width = 0.22f,
                        Lifetime = 2.5f,
                        MinDistance = 0.05f,
                    }
                )
        );

    /// <summary>
    /// Puts a ButtonGlow on the button's own object and ties the button's three events to it. Look
    /// and halo may be UI images, sprites or meshes, as only their tint is touched; this is how one
    /// component serves all three kinds of button.
    /// </summary>
    private static void AddGlow(ButtonInputManager button, ITinted look, ITinted halo)
    {
        var glow = button.Object.Add(new ButtonGlow { Look = look, Halo = halo });
        button.OnTap.Add(glow.LightUp);
        button.OnHeld.Add(glow.Glow);
        button.OnLeft.Add(glow.Dim);
    }

    // Motion: a parade of four boxes, one that loops and one that waits, and a camera that watches a rolling ball.
    private static (SceneObject Room, SceneObject Controls) AddMotion(SceneObject station, SceneObject ui)
    {
        // One controller is shared by all three sequencers of this station.
        var controller = station.AddChild("Controller").Add(new ObjectController());
        SceneObject[] boxes =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(i =>
                    AddBox(station, "Parade Box", Palette.Bright[i], new Vector3(-6 + 1.5f * i, 0.45f, -5.5f))
                ),
        ];
        // Steps 0 to 3 lift the boxes one by one and steps 4 to 7 bring them back. Both halves are
        // worked out here, while the boxes still rest at y 0.45, so the second half aims at the
        // resting places: box 0 goes up to 2.05 in step 0 and down to 0.45 in step 4. It plays
        // only when asked, from the Parade button.
        var parade = station
            .AddChild("Parade")
            .Add(
                new TransformSequencer
                {
                    objCont = controller,
                    playOnAwake = false,
                    SequenceInArray =
                    [
                        .. boxes.Select((box, i) => Hop(box, i, 1.6f, 90)),
                        .. boxes.Select((box, i) => Hop(box, 4 + i, 0, 0)),
                    ],
                }
            );

        // The last pose repeats the place, angles and size the box is built with, so the loop
        // closes on its starting point. A change to one needs the same change to the other.
        var looper = AddBox(station, "Looping Box", Palette.Violet, new Vector3(0.5f, 0.45f, -2.2f));
        station
            .AddChild("Looping")
            .Add(
                new TransformSequencer
                {
                    objCont = controller,
                    loopSequence = true,
                    SequenceInArray =
                    [
                        Pose(looper, 1, new Vector3(2.5f, 0.45f, -2.2f), new Vector3(0, 90, 0), 1),
                        Pose(looper, 2, new Vector3(2.5f, 1.4f, -2.2f), new Vector3(0, 180, 0), 1.3f),
                        Pose(looper, 3, new Vector3(0.5f, 0.45f, -2.2f), Vector3.Zero, 1),
                    ],
                }
            );

        // Loops like the box above and also ends where it starts; this sequencer is handed to the
        // Hold button, which pauses and resumes it.
        var waiter = AddBox(station, "Waiting Box", Palette.Yellow, new Vector3(4.5f, 0.45f, -2.2f));
        var waiting = station
            .AddChild("Waiting")
            .Add(
                new TransformSequencer
                {
                    objCont = controller,
                    loopSequence = true,
                    SequenceInArray =
                    [
                        Pose(waiter, 1, new Vector3(5.8f, 0.45f, -2.2f), new Vector3(0, 0, -90), 1),
                        Pose(waiter, 2, new Vector3(4.5f, 0.45f, -2.2f), Vector3.Zero, 1),
                    ],
                }
            );
        AddMotionButtons(ui, parade, waiting);

        var ball = AddBall(station);
        var spotter = station.AddChild("Spotter", -5, 0, -7);
        spotter.AddMesh(
            "Body",
            Solids.Box(new Vector3(0.9f, 0.6f, 0.7f), 0.15f),
            Palette.Teal,
            new Vector3(0, 0.5f, 0)
        );
        // The cylinder stands along y, so a quarter turn about x lays it along z, the way the
        // spotter faces. With its middle at 0.45 and a length of 0.35 it sticks out of the body's
        // front at 0.35.
        spotter
            .AddMesh("Lens", Solids.Cylinder(0.22f, 0.35f, 0.08f), Palette.Ink, new Vector3(0, 0.5f, 0.45f))
            .Transform.LocalAngles = new Vector3(90, 0, 0);
        spotter.AddShadow(1.1f, new Vector3(0, 0.01f, 0), strength: 0.35f);
        spotter.Add(
            new CameraManager
            {
                CurrentTargetObj = ball,
                TrackObject = true,
                CameraBehaviour = AvailableBehaviours.TrackAndRotate,
                curtTrackAxis = AvailableTrackAxis.X,
                RotationAxis = RotationOptions.Y,
                moveSpeed = 4.5f,
                RotSpeed = 4,
            }
        );
        return (station, ui);
    }

    private static void AddMotionButtons(SceneObject ui, TransformSequencer parade, TransformSequencer waiting)
    {
        var buttons = ui.AddBox("MotionButtons").Place(Anchor.Bottom, 0, 120, 520, 150);
        buttons.Add(new StackLayout { Spacing = 60 });
        buttons.AddRoundButton(
            "Parade",
            "play",
            Palette.Orange,
            () =>
            {
                PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
                parade.Play();
            }
        );
        // The handler is added afterwards because it needs the button itself, to punch it. It asks
        // the sequencer whether it is paused and keeps no flag of its own, so the two can't drift
        // apart.
        var hold = buttons.AddRoundButton("Hold", "pause", Palette.Yellow);
        hold.OnClicked.Add(() =>
        {
            PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
            if (waiting.isPaused)
                waiting.ResumeSequecnce();
            else
                waiting.PauseSequence();
            hold.Transform.PunchScale(0.15f, 0.3f);
        });
    }

    private static SceneObject AddBox(SceneObject station, string name, Color color, Vector3 at)
    {
        var box = station.AddChild(name, at.X, at.Y, at.Z);
        box.AddMesh("Look", Solids.Box(new Vector3(0.9f), 0.18f), color);
        return box;
    }

    /// <summary>
    /// A step relative to where the box is at the moment of this call, so it has to be made before
    /// anything moves the box. With up at 1.6 the box also grows to 1.25; with up at 0 the step
    /// means the resting place at normal size.
    /// </summary>
    private static TransformSequencer.SequenceDataHolder Hop(SceneObject box, int id, float up, float turn) =>
        new()
        {
            TargetObject = box,
            TargetPos = box.Transform.Position + Vector3.UnitY * up,
            TargetRot = new Vector3(0, turn, 0),
            TargetScale = Vector3.One * (up > 0 ? 1.25f : 1),
            SequenceID = id,
            TrackSpeed = 5,
        };

    /// <summary>
    /// Unlike Hop, takes the place as it is given, in absolute terms, and waits 0.3 before the step
    /// starts.
    /// </summary>
    private static TransformSequencer.SequenceDataHolder Pose(
        SceneObject box,
        int id,
        Vector3 at,
        Vector3 angles,
        float scale
    ) =>
        new()
        {
            TargetObject = box,
            TargetPos = at,
            TargetRot = angles,
            TargetScale = new Vector3(scale),
            SequenceID = id,
            SequenceStartDelay = 0.3f,
            TrackSpeed = 4,
        };

    /// <summary>A beach ball that rolls from wall to wall.</summary>
    private static SceneObject AddBall(SceneObject station)
    {
        // The height equals the radius, 0.55, so the ball touches the floor. The same number goes
        // to the mesh and to Roller; if they differ, the ball seems to slide or sink.
        var ball = station.AddChild("Ball", -5, 0.55f, -4);
        ball.AddMesh("Look", Solids.Sphere(0.55f), Palette.Red);
        ball.AddMesh("Stripe", Solids.Torus(0.5f, 0.09f), Palette.Yellow).Transform.LocalAngles = new Vector3(0, 90, 0);
        ball.Add(new Roller { Radius = 0.55f });
        ball.Transform.MoveXTo(5, seconds: 3.5f).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo);
        return ball;
    }

    // Walk: a walker that goes where the floor is tapped, among props set out on grids.
    private static (SceneObject Room, SceneObject Controls) AddWalk(SceneObject station, SceneObject ui)
    {
        station.Add(new MobileInputManager());
        station.Add(new PluginToolsManager());

        // The grid starts at the room's corner and not at the world's origin, which is why
        // updateWithObjectTransform is on.
        var room = station.AddChild("RoomGrid", RoomCorner.X, 0, RoomCorner.Z);
        var grid = room.Add(
            new GridManager
            {
                updateWithObjectTransform = true,
                showMidPoint = true,
                vertColor = Palette.Violet,
                vertSize = 0.09f,
            }
        );
        // Counted as vertices, as GridManager does, 15 by 9 at a spacing of 1 make 14 by 8 cells
        // and span the floor exactly: x −7 to 7, z −8 to 0.
        var generator = room.Add(
            new RoomGenerator
            {
                gridXSize = 15,
                gridYSize = 9,
                floorSize = 1,
                AvailableFloors = [new(Trail, FloorPlacementOptions.Fill)],
            }
        );

        var walker = AddWalker(station);
        var setup = station
            .AddChild("Setup")
            .Add(
                new CharacterSetupManager
                {
                    GenerateOverSelectedObject = true,
                    CharacterParent = walker,
                    controllerToGenerate = AvailableControllers.PointClick,
                }
            );
        // Called at once and not left for later, since the next line requires the
        // PointClickManager on the walker and everything below sets its values. Only Body is
        // turned, and the clamp keeps the walker 0.6 inside the room's edges.
        setup.GenerateController();
        var legs = walker.Require<PointClickManager>();
        (legs.moveSpeed, legs.curtTrackAxis, legs.RotatePlayerWhileMoving, legs.RotSpeed) = (
            3,
            AvailableTrackAaxis.XZ,
            true,
            8
        );
        (legs.SeprateRotBody, legs.RotObj, legs.RotationAxis) = (true, walker.Find("Body"), RotationOptions.Y);
        (legs.ClampLocation, legs.MinPosClamp, legs.MaxPosClamp) = (
            true,
            new Vector3(-6.4f, 0, -7.4f),
            new Vector3(6.4f, 0, -0.6f)
        );

        // This is the object that holds the toys, not the board, so the row moves the toys alone.
        var shelf = AddShelf(station);
        var row = station.Add(
            new HirearchyManager
            {
                ChildSpacing = 0.9f,
                ChildSortAxis = SortingAxis.X,
                AutoAlignInCenter = true,
                ObjectsToActOn = [shelf],
            }
        );

        // The grids lie side by side at a height of 0.8: x −6 to −1.5 and x 1.5 to 6, both z −7 to
        // −4. The height matters, as the snap looks for the floor from there.
        ObjectSpwaner[] spawners =
        [
            AddSpawner(station, "OrderedProps", new Vector3(-6, 0.8f, -7), AvailableGenerationModes.OrderedGrid),
            AddSpawner(station, "RandomProps", new Vector3(1.5f, 0.8f, -7), AvailableGenerationModes.RandomGrid),
        ];
        var again = ui.AddRoundButton("Spawn", "restart", Palette.Orange).Place(Anchor.Bottom, 0, 120);
        again.OnClicked.Add(() =>
        {
            PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
            Lay();
        });
        station.Add(
            new Station
            {
                FirstShown = () =>
                {
                    // The markers come after the room because DrawMarkers shows the grid as it
                    // stands at the call.
                    generator.GenerateRoom();
                    grid.DrawMarkers();
                    row.SortChildrenSpacing();
                    Lay();
                },
            }
        );
        return (station, ui);

        void Lay()
        {
            foreach (var spawner in spawners)
            {
                // The old props go first: GenerateObjects starts a new list, and after that
                // nothing here could reach them any more. On the first call the list is empty and
                // this does nothing.
                foreach (var old in spawner.CurtActiveObjects)
                    old.TargetObj.Destroy();
                spawner.GenerateObjects();
            }
            LabSounds.Play("Place");
        }
    }

    /// <summary>
    /// The face looks along positive z, so turning Body about y points it where the walker goes.
    /// AddWalk finds Body by its name; the shadow hangs on the walker, outside the part that turns.
    /// </summary>
    private static SceneObject AddWalker(SceneObject station)
    {
        var walker = station.AddChild("Walker", 0, 0, -3.5f);
        walker.AddShadow(1, new Vector3(0, 0.01f, 0), strength: 0.4f);
        var body = walker.AddChild("Body");
        body.AddMesh("Belly", Solids.Cylinder(0.38f, 0.9f, 0.3f), Palette.Blue, new Vector3(0, 0.45f, 0));
        body.AddMesh("Head", Solids.Sphere(0.36f), Palette.Orange.Lighter(0.4f), new Vector3(0, 1.15f, 0));
        foreach (var side in new[] { -0.13f, 0.13f })
            body.AddMesh("Eye", Solids.Sphere(0.07f, columns: 10), Palette.Ink, new Vector3(side, 1.2f, 0.31f));
        body.AddMesh("Nose", Solids.Sphere(0.06f, columns: 10), Palette.Red, new Vector3(0, 1.1f, 0.36f));
        return walker;
    }

    /// <summary>Toys on a shelf on the wall, which the row sets out evenly.</summary>
    private static SceneObject AddShelf(SceneObject station)
    {
        var board = station.AddChild("Shelf", 2.6f, 3.2f, -0.4f);
        board.AddMesh("Board", Solids.Box(new Vector3(5, 0.16f, 0.6f), 0.05f), Palette.Orange);
        // The board's top is 0.08 above its middle and a ball's radius is 0.3, so 0.38 sets the
        // balls right on it. The toys start 0.3 apart and overlap until the row spreads them.
        var toys = board.AddChild("Toys", 0, 0.38f, 0);
        foreach (var (i, color) in Palette.Bright.Take(5).Index())
        {
            var toy = toys.AddChild("Toy", -2 + 0.3f * i, 0, 0);
            toy.AddMesh("Look", i % 2 == 0 ? Solids.Sphere(0.3f) : Solids.Box(new Vector3(0.55f), 0.12f), color);
        }
        return toys;
    }

    private static ObjectSpwaner AddSpawner(SceneObject station, string name, Vector3 at, AvailableGenerationModes mode)
    {
        var spawner = station.AddChild(name, at.X, at.Y, at.Z);
        // Four by three vertices make 3 × 2 = 6 cells, so six props fill each cell once; a seventh
        // would go back to the first. In the random grid a copy less than 1 from another is tried
        // again, up to ten times, and then placed anyway. ApplyParentRotation has to stay off, as
        // it would overwrite the pitch the props need for the snap.
        var props = spawner.Add(
            new ObjectSpwaner
            {
                GenerationMode = mode,
                GridCellSize = 1.5f,
                GridXSize = 4,
                GridZSize = 3,
                MaxObjectsToGenerate = 6,
                MatchSurfaceHeight = true,
                AvoidObjectOverlaps = mode == AvailableGenerationModes.RandomGrid,
                SpwanableTemplates = [.. Props.Select(prop => new ObjectSpwaner.SpwanableObjectHolder(prop, 1))],
            }
        );
        // Runs once a copy has passed the overlap check. Under the spawner the copy is hidden
        // along with its station, and it grows from nothing with a slight overshoot.
        props.OnSpawned.Add(prop =>
        {
            prop.SetParent(spawner);
            prop.Transform.Scale = Vector3.Zero;
            prop.Transform.ScaleTo(1, 0.35f).Ease(Ease.OutBack);
        });
        return props;
    }

    /// <summary>
    /// Props stand pitched back by 45 degrees, so that both rays of a snap lean down onto the floor, and their looks
    /// stand up again.
    /// </summary>
    private static readonly Template[] Props =
    [
        Prop("Crate", look => look.AddMesh("Wood", Solids.Box(new Vector3(0.7f), 0.12f), Palette.Orange, Up(0.35f))),
        Prop("Ball", look => look.AddMesh("Rubber", Solids.Sphere(0.35f), Palette.Pink, Up(0.35f))),
        Prop("Drum", look => look.AddMesh("Skin", Solids.Cylinder(0.35f, 0.6f, 0.12f), Palette.Teal, Up(0.3f))),
        Prop(
            "Plant",
            look =>
            {
                look.AddMesh("Pot", Solids.Cylinder(0.28f, 0.4f, 0.08f), Palette.Red, Up(0.2f));
                look.AddMesh("Leaves", Solids.Sphere(0.34f), Palette.Green, Up(0.7f));
            }
        ),
    ];

    /// <summary>
    /// Lifts a mesh by half its height so that its foot is at the prop's origin, which is the point
    /// the snap puts on the floor.
    /// </summary>
    private static Vector3 Up(float height) => new(0, height, 0);

    /// <summary>
    /// The two turns about x, −45 outside and 45 inside, cancel out, so whatever build adds to the
    /// look stands upright. From a height of 0.8 a ray leaning by 45 degrees meets the floor after
    /// about 1.13, within the spawner's reach of 2. Without the pitch the backward ray would run
    /// level and miss the floor, and the prop would stay in the air.
    /// </summary>
    private static Template Prop(string name, Action<SceneObject> build) =>
        new(
            name,
            prop =>
            {
                prop.Transform.Angles = new Vector3(-45, 0, 0);
                var look = prop.AddChild("Look");
                look.Transform.LocalAngles = new Vector3(45, 0, 0);
                build(look);
                look.AddShadow(0.9f, new Vector3(0, 0.01f, 0), strength: 0.35f);
            }
        );

    /// <summary>
    /// Answers a button's press with light: a halo comes on at the tap and breathes while the button is held; when it
    /// is let go the halo goes out and the button is as it was, ready for the next press.
    /// </summary>
    public sealed class ButtonGlow : Component
    {
        public required ITinted Look { get; init; }
        public required ITinted Halo { get; init; }

        /// <summary>
        /// The look's colour at creation, put back at every tap and release to undo any tint given
        /// to it meanwhile.
        /// </summary>
        private Color _usual;

        protected override void OnCreated()
        {
            _usual = Look.Color;
            Halo.Color = Halo.Color.WithAlpha(0);
        }

        public void LightUp(SceneObject button)
        {
            PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
            (Look.Color, Halo.Color) = (_usual, Halo.Color.WithAlpha(1));
            Transform.PunchScale(0.12f, 0.25f);
        }

        /// <summary>
        /// The alpha swings between 0.4 and 1, about once in 0.63 seconds. It follows the clock and
        /// needs no state, but has to be called again and again while the button is held.
        /// </summary>
        public void Glow(SceneObject button) =>
            Halo.Color = Halo.Color.WithAlpha(0.7f + 0.3f * MathF.Sin(Time.Now * 10));

        public void Dim(SceneObject button) => (Look.Color, Halo.Color) = (_usual, Halo.Color.WithAlpha(0));
    }

    /// <summary>Turns a ball by as much as it has rolled.</summary>
    public sealed class Roller : Component
    {
        public float Radius { get; init; } = 0.5f;

        /// <summary>
        /// Rolled distance over radius gives the angle in radians: at x 5 and radius 0.55 that is
        /// about 9.09, or 521 degrees. The angle comes from the position and not from a running
        /// sum, so it can't drift and turns back when the ball does. It holds only for rolling
        /// along x, and Radius must not be 0.
        /// </summary>
        protected override void Update() =>
            Transform.LocalAngles = new Vector3(0, 0, -Transform.Position.X / Radius * Scalar.ToDegrees);
    }

    /// <summary>Sets a station up the first time it is shown, once every part of it runs.</summary>
    public sealed class Station : Component
    {
        public required Action FirstShown { get; init; }

        protected override void OnFirstFrame() => FirstShown();
    }
}
