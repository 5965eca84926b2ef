/*
 * Builds a round of a puzzle in which pictures lie under voxel soil and the game ends once enough
 * soil over them is gone. Build stacks floor, pictures, soil map and stencil outlines in one bed,
 * then gives the map to a VoxelEditor, which does the digging. After an edit the editor raises
 * OnEdited, whose handler asks DugShare how much is cleared and, at the needed share, celebrates
 * and ends the game. Pictures are placed from the bed's middle, but the areas that DugShare checks
 * are measured from the map's lower left corner.
 */
using SkiaSharp;

namespace Rumblo.Puzzles.Digging;

/// <summary>A garden bed whose soil hides a picture, dug away with the finger.</summary>
public static class DiggingGame
{
    private const float Side = 7.6f;
    /// <summary>
    /// Taken over a round's pictures together: in the second round each covers 110 voxels, so one
    /// laid bare and half of the other make 165 of 220, which is enough.
    /// </summary>
    private const float FoundShare = 0.75f;
    private const int PicturePixels = 480;

    private static readonly Vector2 BedMiddle = new(0, -1.05f);

    /// <summary>
    /// More chunks mean smaller voxels and a smaller stencil: at 8 voxels to a chunk's side it
    /// reaches (6 + 0.5) * 0.475 = 3.09 units in the first round, 1.74 in the second and 0.83 in
    /// the third.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "Digging",
            icon: "digging/icon",
            Build,
            new Round(Chunks: 2, Stencil: 0, Radius: 6, [new Buried("Toy_1", 0, 0, 4.6f)]),
            new Round(
                Chunks: 3,
                Stencil: 1,
                Radius: 5,
                [
                    new Buried("FruitsAndVeggies_3", -1.75f, 1.6f, 3.3f),
                    new Buried("FruitsAndVeggies_8", 1.75f, -1.6f, 3.3f),
                ]
            ),
            new Round(Chunks: 4, Stencil: 1, Radius: 3, [new Buried("Animal_9", 0.7f, -0.5f, 4.2f)])
        );

    /// <summary>The share of the soil over the buried pictures that has been dug away.</summary>
    public static float DugShare(VoxelMap map, IEnumerable<Rect> areas)
    {
        // A voxel counts once if its middle lies in an area, even where areas overlap. The first
        // round's area runs from 1.5 to 6.1 both ways and holds 10 by 10 middles, so 75 of them
        // must be dug.
        var (dug, all) = (0, 0);
        foreach (var chunk in map.Chunks)
        {
            // Half the map's size turns a position from the map's middle into one from its lower
            // left corner, as the areas have it.
            var corner = chunk.Transform.LocalPosition.XY + new Vector2(map.HalfSize);
            foreach (var voxel in chunk.Voxels)
                if (areas.Any(area => area.Contains(corner + voxel.Position)))
                    (dug, all) = (dug + (voxel.State ? 0 : 1), all + 1);
        }
        // Without the test, 0 / 0f would give NaN, which is not below FoundShare, and the round
        // would count as solved.
        return all == 0 ? 0 : dug / (float)all;
    }

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/garden-bed");
        var bed = root.AddChild("Bed", BedMiddle.X, BedMiddle.Y);
        // The soil's mesh ends half a voxel in from its edge, at the first voxels' middles: the frame covers that.
        var voxel = Side / (round.Chunks * 8);
        bed.AddFrame(new Vector2(Side - voxel), Color.Hex(0xC98B5A), order: 3);
        // Drawing orders stack the bed: floor -3, pictures -2, frame 3 and outlines 5, so an
        // outline stays visible over the frame.
        bed.AddSprite("Floor", PuzzleArt.Sprite(new Vector2(Side - voxel), DrawFloor), order: -3);
        var pictures = round.Pictures.Select(buried => AddPicture(bed, buried)).ToArray();

        // The texture is as large as the whole map because VoxelGrid spreads its coordinates from
        // 0 to 1 over the map and not over a chunk.
        var soil = new MeshMaterial
        {
            Name = "Soil",
            Texture = PuzzleArt.Sprite(new Vector2(Side), DrawSoil).Texture,
            Unlit = true,
        };
        var map = bed.AddChild("Soil")
            .Add(
                new VoxelMap
                {
                    _voxelGridTemplate = new Template("Chunk", chunk => BuildChunk(chunk, soil)),
                    Size = Side,
                    ChunkResolution = round.Chunks,
                }
            );
        // Keeps the order of the editor's stencils, square then circle, because one index picks
        // both.
        var outlines = new[]
        {
            AddOutline(map, "Square Outline", DrawSquare),
            AddOutline(map, "Circle Outline", DrawCircle),
        };
        var editor = root.Add(
            new VoxelEditor
            {
                _boxLayerMask = Layer.Default,
                _voxelMap = map,
                _stencilIndex = round.Stencil,
                _stencilVisuals = outlines,
            }
        );
        editor.SetRadius(round.Radius);

        // Moves each picture's middle to map coordinates: one at -1.75 across gets an area around
        // 2.05.
        var areas = round
            .Pictures.Select(buried => Rect.Around(buried.Middle + new Vector2(Side / 2), new Vector2(buried.Size)))
            .ToArray();
        editor.OnEdited.Add(_ =>
        {
            // Runs in each frame with a finger on the soil, so the play test stands first and
            // spares the voxel count outside play.
            if (!game.IsInPlay || DugShare(map, areas) < FoundShare)
                return;

            root.Playing("puzzles/Solved")();
            foreach (var picture in pictures)
            {
                picture.Transform.BounceYes();
                root.Sparkle(picture.Transform.Position);
            }
            game.EndOnce(delay: 1.2f);
        });
        // Follows IsDigging and not OnEdited, since that event gives no sign when the finger
        // lifts.
        root.Add(
            new ScrapeWhileDigging
            {
                Editor = editor,
                Scrape = root.Add(new LoopingAudio { audioClip = Sound.Named("digging/Scrape") }),
            }
        );

        // The hint strokes across the first picture, 2.4 units over and 0.8 down, in the bed's
        // coordinates like the picture itself.
        var rubFrom = bed.AddChild("Rub From", round.Pictures[0].X - 1.2f, round.Pictures[0].Y + 0.4f).Transform;
        var rubTo = bed.AddChild("Rub To", round.Pictures[0].X + 1.2f, round.Pictures[0].Y - 0.4f).Transform;
        root.AddHint(() => game.IsInPlay ? HandAnimation.Drag(rubFrom, rubTo) : null);
    }

    private static SpriteRenderer AddPicture(SceneObject bed, Buried buried)
    {
        var picture = bed.AddSprite(
            "Buried " + buried.Page,
            Pictures.Subject(buried.Page, PicturePixels),
            buried.X,
            buried.Y,
            order: -2
        );
        picture.Size = new Vector2(buried.Size);
        return picture;
    }

    private static void BuildChunk(SceneObject chunk, MeshMaterial soil)
    {
        // The map's flat box takes the finger; the chunks' own colliders stay out of its way.
        chunk.Layer = Layer.IgnoreRays;
        var renderer = chunk.Add(new MeshRenderer { Look = soil });
        var collider = chunk.Add(new MeshCollider());
        // The grid takes both at creation and later gives them one mesh, so they are made first.
        chunk.Add(new VoxelGrid { _meshFilter = renderer, _meshCollider = collider });
    }

    private static Transform AddOutline(VoxelMap map, string name, Action<SKCanvas> draw)
    {
        // One unit wide, so that the editor can scale it by the stencil's diameter, and a child of
        // the map, in whose coordinates the editor places it.
        var outline = map.Object.AddSprite(name, PuzzleArt.Sprite(Vector2.One, draw), order: 5);
        outline.Object.Active = false;
        return outline.Transform;
    }

    private static void DrawSquare(SKCanvas canvas)
    {
        using var ring = PuzzleArt.Stroke(Color.White.WithAlpha(0.9f), 0.05f);
        canvas.DrawRoundRect(-0.47f, -0.47f, 0.94f, 0.94f, 0.06f, 0.06f, ring);
    }

    private static void DrawCircle(SKCanvas canvas)
    {
        // Half the stroke lies outside the path: 0.47 + 0.025 = 0.495 still fits the sprite's half
        // width of 0.5.
        using var ring = PuzzleArt.Stroke(Color.White.WithAlpha(0.9f), 0.05f);
        canvas.DrawCircle(0, 0, 0.47f, ring);
    }

    /// <summary>The bottom of the hole, darker than the soil above it.</summary>
    private static void DrawFloor(SKCanvas canvas)
    {
        using var earth = PuzzleArt.Fill(Color.Hex(0x7A5236));
        using var grain = PuzzleArt.Fill(Color.Hex(0x6A4630));
        canvas.DrawRect(-Side / 2, -Side / 2, Side, Side, earth);
        Speckle(canvas, grain, seed: 3, count: 70, size: 0.09f);
    }

    private static void DrawSoil(SKCanvas canvas)
    {
        using var soil = PuzzleArt.Fill(Color.Hex(0xC68E5E));
        using var dark = PuzzleArt.Fill(Color.Hex(0xAE7649));
        using var light = PuzzleArt.Fill(Color.Hex(0xDDAA78));
        using var stone = PuzzleArt.Fill(Color.Hex(0xD9CFC3));
        canvas.DrawRect(-Side / 2, -Side / 2, Side, Side, soil);
        // Later speckles cover earlier ones, and each layer has its own seed so that the dots do
        // not fall on the same places.
        Speckle(canvas, dark, seed: 1, count: 90, size: 0.12f);
        Speckle(canvas, light, seed: 2, count: 60, size: 0.08f);
        Speckle(canvas, stone, seed: 5, count: 14, size: 0.16f);
    }

    /// <summary>Dots strewn the same way every time, since they come from a fixed pattern and not from chance.</summary>
    private static void Speckle(SKCanvas canvas, SKPaint paint, int seed, int count, float size)
    {
        for (var i = 0; i < count; i++)
        {
            var u = Fraction(i * 12.9898f + seed * 78.233f);
            var v = Fraction(i * 39.3468f + seed * 11.135f);
            // Radii run from 0.6 to 1.4 times the size: stones of 0.16 come out between 0.096 and
            // 0.224.
            var r = size * (0.6f + 0.8f * Fraction(i * 3.7f + seed));
            canvas.DrawOval((u - 0.5f) * Side, (v - 0.5f) * Side, r, r * 0.75f, paint);
        }
    }

    private static float Fraction(float x)
    {
        // Floor and not truncation, so that a negative value also lands between 0 and 1: -2.25
        // gives 0.75.
        var s = MathF.Sin(x) * 43758.545f;
        return s - MathF.Floor(s);
    }

    /// <param name="X">Across from the bed's middle.</param>
    /// <param name="Y">Up from the bed's middle.</param>
    private sealed record Buried(string Page, float X, float Y, float Size)
    {
        public Vector2 Middle => new(X, Y);
    }

    /// <param name="Stencil">0 for a square, 1 for a circle.</param>
    /// <param name="Radius">In voxels.</param>
    private sealed record Round(int Chunks, int Stencil, int Radius, Buried[] Pictures);
}
