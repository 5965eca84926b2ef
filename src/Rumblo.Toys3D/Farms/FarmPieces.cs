using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Farms;

/// <summary>What both farms are built of: patches of crops on soil, the pooled pieces and cut effects, and where the hand points next.</summary>
public static class FarmPieces
{
    /// <summary>How far a crop's touch reaches about its middle, which <see cref="InFront"/> moves toward the camera.</summary>
    public const float Reach = CropModels.CropSize / 2 + 4.5f;

    /// <summary>
    /// How far toward the camera the crop's touch reaches more than away from it. The farmer stands twice as tall as
    /// the plants and the camera looks at the yard from low down, so where his picture covers a plant he may stand well
    /// in front of it; behind it, the plant hides him until he is close.
    /// </summary>
    public const float InFront = 6;

    extension(SceneObject root)
    {
        /// <summary>
        /// Makes this the root of a farm's round: the yard under the sky, seen from behind the farmer's start, the
        /// stick, and the farm's sounds by tag.
        /// </summary>
        public (MiniGame Game, Joystick Stick) AddFarmRound(params (string Tag, string Score)[] sounds)
        {
            var start = FarmYard.FarmerStart;
            var game = root.AddToyRound(
                "places/meadow",
                eye: start + FarmYard.CameraAim + FarmYard.CameraOffset,
                start + FarmYard.CameraAim
            );
            FarmYard.Build(root);
            var stick = root.Hud().AddChild("Stick").Add(new Joystick());
            root.Add(
                new SoundEffectsManager { _audios = SoundEffectsManager.Sources(root.AddChild("Sounds"), sounds) }
            );
            return (game, stick);
        }

        /// <summary>
        /// A patch of soil with so many crops in rows of <paramref name="columns"/>, around a point, each
        /// <paramref name="spacing"/> from the next. The patch's children are its crops, in rows from the back.
        /// </summary>
        public SceneObject AddCropPatch(Vector3 at, int columns, int count, float spacing, int? piecesPerHarvest)
        {
            var rows = (count + columns - 1) / columns;
            var patch = root.AddChild("Field", at.X, 0, at.Z);
            var size = new Vector3(Math.Min(columns, count) * spacing + 3, 0.8f, rows * spacing + 3);
            root.AddChild("Soil", at.X, 0.1f, at.Z).AddMesh("Soil", Solids.Box(size, 0.35f), CropModels.Soil);
            for (var i = 0; i < count; i++)
            {
                var (column, row) = (i % columns, i / columns);
                var inRow = Math.Min(columns, count - row * columns);
                patch.AddCrop(
                    new Vector3((column - (inRow - 1) / 2f) * spacing, 0.5f, (row - (rows - 1) / 2f) * spacing),
                    piecesPerHarvest
                );
            }
            return patch;
        }

        private void AddCrop(Vector3 at, int? piecesPerHarvest)
        {
            var crop = root.AddChild("Crop", at.X, at.Y, at.Z);
            var plant = crop.AddChild("Plant");
            plant.Add(new MeshRenderer());
            var growth = plant.Add(
                new TweenAnimation
                {
                    Kind = TweenAnimation.Kinds.Scale,
                    EndValue = Vector3.One,
                    Duration = 1.4f,
                    Ease = Ease.OutBack,
                }
            );
            crop.AddShadow(5, new Vector3(0, 0.1f, 0), 0.3f);
            // As high as the farmer's middle, so that his body meets it wherever it brushes the plant.
            crop.Add(
                new SphereCollider3D
                {
                    Radius = Reach,
                    Center = new Vector3(0, Farmer.Height / 2, InFront),
                    IsTrigger = true,
                }
            );
            var states = crop.Add(new ItemStateManager { PiecesPerHarvest = piecesPerHarvest });
            growth.OnComplete.Add(states.OnGrown);
        }
    }

    /// <summary>A crop piece, whose mesh and looks its crop gives it.</summary>
    public static Template PieceTemplate { get; } =
        new(
            "StackItem",
            piece =>
            {
                piece.Add(new ItemObject());
                piece.AddChild("Piece").Add(new MeshRenderer());
            }
        );

    /// <summary>The burst of stars where a crop is cut.</summary>
    public static Template SlashTemplate(Color tint) =>
        new(
            "SlashEffect",
            effect =>
                effect.Add(
                    new ParticleEmitter
                    {
                        PlayOnEnable = false,
                        Duration = 0.2f,
                        Bursts = [(0, 14)],
                        Sprites = [HouseArt.Icon("star")],
                        Colors = [Palette.Yellow, Color.White, tint],
                        Shape = EmitterShape.Sphere(1.5f),
                        Speed = (8, 16),
                        Drag = 3,
                        Size = (1.2f, 2.2f),
                        Spin = (-200, 200),
                        Lifetime = (0.4f, 0.7f),
                        SizeOverLife = Curve.Of(1, 1, 0),
                    }
                )
        );

    /// <summary>Where the farmer should walk next: to the patch when his hands are full or nothing is ripe, else to the nearest ripe crop.</summary>
    public static Vector3? NextGoal(PlayerHands hands)
    {
        var at = hands.Transform.Position;
        var ripe = Scene
            .FindAll<ItemStateManager>()
            .Where(crop => crop.CurrentState == crop.CollectableState)
            .MinBy(crop => Vector3.DistanceSquared(crop.Transform.Position, at));
        if (hands.isStackFull() || (ripe is null && hands.GetCollectedItems().Count > 0))
            return FarmYard.DropZone;
        return ripe?.Transform.Position;
    }
}
