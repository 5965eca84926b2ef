/*
 * Puts idle motions on a grid of stars and slider-driven motions on three larger toys. AddFloaters
 * pairs a caption with a ready-made component and needs nothing afterwards. AddSliderToys makes
 * one slider for size and one for rotation, then toys whose targets belong to one or the other.
 * The sliders start below the screen's edge and move between a shown and a hidden position held by
 * their SliderHandler.
 */
using Rumblo.Shell.Effects;
using Rumblo.Shell.Sliders;

namespace Rumblo.Showrooms.Shell;

/// <summary>The idle motions, each on a toy of its own, and below them toys to resize and turn with a slider.</summary>
public static class MotionShowroom
{
    public static Template Template { get; } = new(nameof(MotionShowroom), Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        var canvas = root.AddCanvas();
        canvas.AddBackdrop("places/meadow");
        AddFloaters(canvas);
        AddSliderToys(canvas);
    }

    /// <summary>
    /// The float types are read from the enum, so a new one gets a star without a change here.
    /// Skip(1) leaves out the value that sorts first.
    /// </summary>
    private static void AddFloaters(SceneObject canvas)
    {
        (string Name, Component Motion)[] motions =
        [
            .. Enum.GetValues<FloatingEffect.FloatType>().Skip(1).Select(type => (type.ToString(), Floating(type))),
            ("Balloon", new BalloonEffect { Type = BalloonEffect.EffectType.Horizontal }),
            ("Local", new FloatingEffect2D { amplitude = 16 }),
            ("World", new FloatingEffect3D { amplitude = 18 }),
            ("Anchored", new FloatingEffectUI { amplitude = 20 }),
        ];
        foreach (var (i, (name, motion)) in motions.Index())
        {
            // Seven stars to a row. The ninth, with i = 8, has column 1 and row 1 and lands at x =
            // 565, y = -430.
            var (x, y) = (330 + i % 7 * 235, -210 - i / 7 * 220);
            canvas.AddImage(name, Art.Sprite("rating/star")).Place(Anchor.TopLeft, x, y, 120, 120).Object.Add(motion);
            canvas.AddTitle("Caption", name, 32).Place(Anchor.TopLeft, x, y - 104, 230, 50);
        }

        // The settings are shared by all types except for amount, where Wobble gets 2 and
        // RandomDrift 80 in place of the usual 20. A new type falls under the 20.
        static Component Floating(FloatingEffect.FloatType type) =>
            new FloatingEffect
            {
                floatType = type,
                speed = 2,
                amount = type switch
                {
                    FloatingEffect.FloatType.Wobble => 2,
                    FloatingEffect.FloatType.RandomDrift => 80,
                    _ => 20,
                },
                rotationSpeed = 90,
                circularRadius = 30,
                breathingScale = 0.15f,
            };
    }

    private static void AddSliderToys(SceneObject canvas)
    {
        // The sliders are made before the toys, and their handlers are kept for the Done button.
        var (scaler, turner) = (
            AddSlider(ScaleWithSlider.SliderTag, Palette.Teal, -440),
            AddSlider(RotateWithSlider.SliderTag, Palette.Orange, 380)
        );
        AddToy("Toy", -620, Scaling());
        AddToy("Vehicle", -260, Scaling());
        AddToy(
            "Mandala",
            380,
            new RotateWithSlider { MinTargetRotation = Vector3.Zero, MaxTargetRotation = new Vector3(0, 0, 350) }
        );
        // The cast is needed because C# can't add two bare method groups. The joined action hides
        // both sliders, whichever toy was used.
        canvas
            .AddRoundButton("Done", "tick", Palette.Green, (Action)scaler.HideSlider + turner.HideSlider)
            .Place(Anchor.BottomRight, -112, 112);

        // A new component per call, since two toys use this motion and a component sits on one
        // object.
        static ScaleWithSlider Scaling() =>
            new() { MinTargetScale = new Vector3(0.5f), MaxTargetScale = new Vector3(1.5f) };

        // The name also completes the picture's path, so Toy loads categories/Category_Toy and a
        // renamed toy needs a picture to match.
        void AddToy(string name, float x, SliderTarget target) =>
            canvas
                .AddImage(name, Art.Sprite("categories/Category_" + name))
                .Place(Anchor.Bottom, x, 320, 230, 230)
                .Object.Add(target);

        // The slider is placed at the same point as its disabled position, 100 below the edge, so
        // it starts out of sight. Showing it raises it to 90 at the same x.
        SliderHandler AddSlider(string tag, Color color, float x)
        {
            var slider = canvas.AddSlider(tag, color, 600).Place(Anchor.Bottom, x, -100).Object;
            slider.Tag = tag;
            return slider.Add(
                new SliderHandler
                {
                    SliderEnabledAnchoredPosition = new Vector2(x, 90),
                    SliderDisabledAnchoredPosition = new Vector2(x, -100),
                }
            );
        }
    }
}
