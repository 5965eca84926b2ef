/*
 * Build puts a single scene together in order: the rocket and its star, the strip, then the
 * stickers and the porthole, and last the buttons and the intro. AddStickers and AddPorthole
 * return the component and the material that the Clear and Blur buttons act on, so both run before
 * AddControls. Swipes reach the rocket through the local function Fly, and the star reacts through
 * its own trigger components. AddIntro comes last because it turns off the HUD, which by then
 * holds the strip and the buttons.
 */
using Rumblo.Kit;
using Rumblo.Kit.Events;
using Rumblo.Kit.Placement;

namespace Rumblo.Showrooms.Kit;

/// <summary>Swipes steer a rocket to a star. Beside it: stickers, a blur, a porthole, a tune and a strip that shows off.</summary>
public static class EffectsShowroom
{
    public static Template Template { get; } = new("EffectsShowroom", Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        root.AddBackdrop("places/meadow");
        AddRocket(root);
        AddStrip(root);

        var stickers = AddStickers(root);
        var blur = AddPorthole(root);
        var tune = root.Add(new PlayVoiceOver { _voiceOverClip = Sound.Named("kit/Victory") });
        // The Blur button's lambda captures this variable and flips it before reading it, so the
        // first press sets the blur to 8, the second to 0, the third to 8 again.
        var isBlurred = false;
        root.AddControls(
            ("Clear", "trash", stickers.DeleteStickers),
            ("Blur", "camera", () => SpriteBlurEffect.SetBlurValue(blur, (isBlurred = !isBlurred) ? 8 : 0)),
            ("Tune", "music", tune.PlaySelectedClip)
        );
        AddIntro(root);
    }

    private static void AddRocket(SceneObject root)
    {
        var rocket = root.AddSprite("Rocket", Pictures.Subject("TapAndFill_4", 280), -3, 0, order: 3).Object;
        rocket.Tag = "Player";
        rocket.Add(new CircleCollider2D { Radius = 1 });
        rocket.Add(new Body2D { Kind = Body2D.Kinds.Kinematic });
        rocket.Add(new Rigidbody2DTriggers { _tagToCompare = "space" });

        var trail = root.Add(new ParticleEffectsHelper());
        var swipes = root.Add(new SwipeDetection { _minDistanceForSwipe = 80 });
        swipes.leftSwipeEvent.Add(() => Fly(-Vector2.UnitX));
        swipes.rightSwipeEvent.Add(() => Fly(Vector2.UnitX));
        swipes.upSwipeEvent.Add(() => Fly(Vector2.UnitY));
        swipes.downSwipeEvent.Add(() => Fly(-Vector2.UnitY));

        var star = root.AddSprite("Star", Art.Sprite("kit/star"), 0, 0, order: 2).Object;
        star.Add(new CircleCollider2D { IsTrigger = true });
        var burst = star.Add(new ParticleEffectOnEnable());
        // The tag is read from the rocket instead of being written twice, so the star's sound
        // keeps answering to the rocket if its tag changes.
        star.Add(new LayerTrigger2D { _targetLayer = Layer.Default, _objectTag = rocket.Tag })
            .TriggerEnter2DEvent.Add(root.Playing("kit/Star"));
        star.Add(new Rigidbody2DTriggers { _tagToCompare = "space" })
            .TriggerEnterEvent.Add(_ => burst.PlayParticleEffect(star.Transform));

        void Fly(Vector2 way)
        {
            // Played before the move, so the particles start where the rocket leaves, not where it
            // lands.
            trail.PlayParticleOnMultipleLocations(rocket.Transform);
            // One swipe aims 3 units along one axis, then the target is clamped to x from -6 to 3
            // and y from 0 to 3. From the start at (-3, 0), a swipe right aims at (0, 0), where
            // the star is; a swipe down gives y = -3, which is clamped back to 0.
            rocket.Transform.MoveTo(
                Vector2.Clamp(rocket.Transform.Position2D + 3 * way, new(-6, 0), new(3, 3)),
                seconds: 0.4f
            );
        }
    }

    private static DestroyAllObjects AddStickers(SceneObject root)
    {
        // The three stickers stand at x = 4.7, 6.8 and 8.9. They share StickerTag, the tag that
        // DestroyAllObjects itself declares.
        for (var n = 1; n <= 3; n++)
            root.AddSprite("Sticker", Pictures.Subject($"Kawaii_{n}", 200), 2.6f + 2.1f * n, 4).Object.Tag =
                DestroyAllObjects.StickerTag;
        return root.Add(new DestroyAllObjects());
    }

    private static Material AddPorthole(SceneObject root)
    {
        var sea = root.AddSprite("Sea", Pictures.Whole("SceneColoring1_10", 440), 7, 0.2f);
        (sea.Shown, sea.Material) = (Renderer.Masking.InsideMasks, SpriteBlurEffect.NewMaterial());

        var rim = root.AddSprite(
            "Porthole",
            Shapes.Circle(440, Color.Clear, Palette.Ink, 16),
            7,
            0.2f,
            order: 1
        ).Object;
        // The mask is a little smaller than the rim (430 against 440), so the edge of the sea ends
        // under the outline, which is 16 wide.
        rim.Add(new SpriteMask { Sprite = Shapes.Circle(430) });
        rim.Add(new SpriteMaskManager { _maskTarget = sea });
        return sea.Material;
    }

    /// <summary>Its animals answer only where they are drawn.</summary>
    private static void AddStrip(SceneObject root)
    {
        var shelf = root.Hud().AddPanel("Shelf", Palette.Paper).Place(Anchor.Bottom, 0, 140, 1400, 230).Object;
        var strip = shelf.AddScrollView("Strip").Fill(12);
        strip.Content.Object.Add(new StackLayout { Spacing = 10, FitsWidth = true });
        strip.Object.Add(
            new AutoScroll
            {
                UniqueID = Template.Name,
                _scrollOnStart = true,
                _startDelay = 1.5f,
            }
        );
        for (var n = 1; n <= 10; n++)
        {
            var animal = strip.Content.Object.AddImage($"Animal {n}", Pictures.Subject($"Animal_{n}", 200)).Object;
            animal.Add(new ImageAlphaThreshold());
            animal.MakeButton(root.Playing("common/ItemPick"));
        }
    }

    private static void AddIntro(SceneObject root)
    {
        var intro = root.AddSprite("Intro", Art.Sprite("games/Surprise"), 0, -3.6f).Object;
        // The delay sits on the intro sprite, not under the HUD, because the HUD is inactive while
        // the delay runs.
        root.Hud().Active = false;
        var skip = intro.Add(new onvideoskip { tosetactive = [root.Hud()] });
        intro.Add(new DelayedEvent { delayInSeconds = 0.8f }).@event.Add(skip.onvideoSkip);
    }
}
