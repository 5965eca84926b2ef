using Rumblo.Arcade.PathRide;
using SkiaSharp;

namespace Rumblo.Arcade.PathDodge;

/// <summary>On a pond, the child draws a way from the duck to lead it to its ducklings, around the rocks.</summary>
public static class PathDodgeGame
{
    /// <summary>From a rock's middle to the duck's, after a bump: the two just clear of each other.</summary>
    private const float BumpDistance = 1.35f;

    public static Game Game { get; } =
        Game.Of(
            "PathDodge",
            icon: "pond/icon",
            Build,
            new Round(Ducklings: 3, Rocks: 2),
            new Round(Ducklings: 4, Rocks: 4),
            new Round(Ducklings: 5, Rocks: 5)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/pond");
        var stars = root.AddStarRow(round.Ducklings, game.EndOnce);
        AddKeepClear(root);

        var duck = root.AddChild("Duck", 0, -0.5f);
        var rider = duck.AddChild("Character");
        var look = rider.AddSprite("Sprite", Art.Sprite("pond/duck"), order: 5).Transform;
        look.Scale = new Vector3(0.85f);
        rider.Add(new CircleCollider2D { Radius = 0.55f, IsTrigger = true });
        rider.Add(new Body2D { Kind = Body2D.Kinds.Kinematic });
        var character = rider.Add(
            new EvadeAndCollectTracingCharacterController { speed = 3.4f, rotationType = RotationType.LimitedRotation }
        );
        // The duck itself is the rider's to move, so only its picture wobbles.
        character.onInCorrectPickup.Add(() => look.PunchRotation(15, 0.4f));

        var flash = root.AddChild("Flash")
            .Add(
                new SpriteRenderer
                {
                    Sprite = RedRim,
                    Size = new(21, 12),
                    Color = Color.White.WithAlpha(0),
                    SortingOrder = 20,
                }
            );
        var peep = root.Playing("pond/Peep");
        var handler = root.Add(
            new EvadeAndCollectPathTracingGameHandler
            {
                tracingObject = duck,
                pickupTemplates = [new Template("Duckling", BuildDuckling)],
                obstacleTemplates = [new Template("Rock", BuildRock)],
                maxPickupsToSpawn = round.Ducklings,
                maxObstaclesToSpawn = round.Rocks,
                screenFlashObject = flash,
            }
        );
        root.Add(
            new EvadeAndCollectDrawSwipeHandler
            {
                _lineRendererTemplate = PathArt.Line,
                _lineRendererParent = root.AddChild("Lines").Transform,
                _referenceMaterial = PathRibbon.Make(),
            }
        );
        handler.pickUpParticle.Add(at => root.Sparkle(at.Position));
        handler.OnFlash.Add(root.Playing("pond/Bump"));
        handler.OnPlaced.Add(placed =>
        {
            if (placed.Get<RiderTouch>() is not { } touch)
                return;
            if (placed.Get<PathTracingObstacle>() is { } rock)
            {
                touch.OnTouched.Add(rock.InvokeHit);
                touch.OnTouched.Add(() => BumpBack(character, placed.Transform));
            }
            else
                touch.OnTouched.Add(() =>
                {
                    if (!placed.Active)
                        return;
                    placed.Active = false;
                    handler.PlayPickupParticle(placed.Transform);
                    peep();
                    stars.IncreaseProgress();
                });
        });

        root.AddHint(() =>
            Scene.FindAll<RiderTouch>().Find(t => t.Object.Name.StartsWith("Duckling", StringComparison.Ordinal))
                is { } next
                ? HandAnimation.Drag(rider.Transform, next.Transform, 1.2f)
                : null
        );
    }

    /// <summary>
    /// A rock ends the ride: the duck stops and paddles back out of it, so that it never sits on a rock, and rights
    /// itself, so that it doesn't stay leaning into the rock.
    /// </summary>
    private static void BumpBack(EvadeAndCollectTracingCharacterController duck, Transform rock)
    {
        duck.StopTheCharacter();
        duck.Transform.LocalRotateTo(0, 0.3f);
        var away = duck.Transform.Position2D - rock.Position2D;
        away = away.LengthSquared() > 0.0001f ? Vector2.Normalize(away) : Vector2.UnitY;
        duck.Transform.MoveTo(rock.Position2D + away * BumpDistance, 0.3f).Ease(Ease.OutBack);
    }

    /// <summary>Red at the edges of the screen and clear in the middle, so that the pond and the duck stay in sight.</summary>
    private static Sprite RedRim =>
        Art.Cached(
            "pond/red-rim",
            () =>
                Art.FromCode(
                    420,
                    240,
                    canvas =>
                    {
                        // An ellipse as wide and as high as the picture, which stays red beyond it, in the corners.
                        using var shader = SKShader.CreateRadialGradient(
                            new SKPoint(210, 120),
                            210,
                            [SKColors.Transparent, SKColors.Transparent, Red(0.6f), Red(1)],
                            [0, 0.5f, 0.85f, 1],
                            SKShaderTileMode.Clamp,
                            SKMatrix.CreateScale(1, 240f / 420, 210, 120)
                        );
                        using var paint = new SKPaint { Shader = shader };
                        canvas.DrawRect(0, 0, 420, 240, paint);
                    }
                )
        );

    private static SKColor Red(float alpha) =>
        new((byte)(Palette.Red.R * 255), (byte)(Palette.Red.G * 255), (byte)(Palette.Red.B * 255), (byte)(alpha * 255));

    /// <summary>Nothing is placed under the back button or the stars, or where it would stick out of the pond.</summary>
    private static void AddKeepClear(SceneObject root)
    {
        var clear = root.AddChild("Keep Clear");
        clear.Layer = Layer.IgnoreRays;
        (Vector2 At, Vector2 Size)[] areas =
        [
            (new(-9, 4.6f), new(2.2f, 2.2f)),
            (new(6.5f, 4.9f), new(7.5f, 1.6f)),
            (new(0, 5.9f), new(21, 0.4f)),
            (new(0, -5.9f), new(21, 0.4f)),
            (new(-10.4f, 0), new(0.4f, 12)),
            (new(10.4f, 0), new(0.4f, 12)),
        ];
        foreach (var (at, size) in areas)
        {
            var area = clear.AddChild("Area", at.X, at.Y);
            area.Layer = Layer.IgnoreRays;
            area.Add(new BoxCollider2D { Size = size, IsTrigger = true });
        }
    }

    private static void BuildDuckling(SceneObject duckling)
    {
        duckling.Layer = Layer.IgnoreRays;
        duckling.AddSprite("Sprite", Art.Sprite("pond/duckling"), order: 2).Transform.Scale = new Vector3(0.8f);
        duckling.Add(new CircleCollider2D { Radius = 0.45f, IsTrigger = true });
        duckling.Add(new RiderTouch());
        duckling.Transform.LocalMoveYTo(0.12f, 0.8f).Relative().Ease(Ease.InOutSine).Forever(LoopStyle.YoYo);
    }

    private static void BuildRock(SceneObject rock)
    {
        rock.Layer = Layer.IgnoreRays;
        rock.AddSprite("Sprite", Art.Sprite("pond/rock"), order: 1).Transform.Scale = new Vector3(0.85f);
        rock.Add(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        rock.Add(new RiderTouch());
        rock.Add(new PathTracingObstacle());
    }

    private sealed record Round(int Ducklings, int Rocks);
}
