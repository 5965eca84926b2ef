using Rumblo.Shell.Look;

namespace Rumblo.Shell.Home;

/// <summary>The app's own characters, for a canvas. They keep moving, in real time.</summary>
public static class Friends
{
    private const string Kitten = "characters/kitten";

    extension(SceneObject parent)
    {
        /// <summary>It is 480 x 560, and wags, nods and blinks.</summary>
        public SceneObject AddKitten()
        {
            var kitten = parent.AddBox("Kitten").Place(Anchor.Center, 0, 0, 480, 560);
            var tail = AddKittenPart(kitten, "tail", new Rect(310, 30, 160, 200), joint: new(325, 90));
            AddKittenPart(kitten, "body", new Rect(90, 0, 280, 260), joint: new(230, 0));
            var neck = kitten.AddBox("Neck").Transform;
            neck.Box.Pivot = new Vector2(0.48f, 0.45f);
            AddKittenPart(neck.Object, "head", new Rect(15, 205, 430, 355), joint: new(230, 250));
            var eyes = AddKittenPart(neck.Object, "eyes", new Rect(125, 310, 212, 82), joint: new(230, 345));

            kitten
                .Loop(seconds: 4)
                .Track(Curve.Of(-8, 6, -8, 6, -8, 6, -8), angle => tail.LocalAngle = angle)
                .Track(Curve.Of(-4, 4, -4), angle => neck.LocalAngle = angle)
                .Track(new Curve((0.6f, 1), (0.63f, 0.1f), (0.67f, 1)), open => eyes.Scale = new Vector3(1, open, 1));
            return kitten;
        }

        /// <summary>It is 116 x 350, and sways on its foot about the angle at which it leans.</summary>
        public SceneObject AddCrayon(Color color, float lean, float seconds)
        {
            var sprite = Art.Cached(
                (nameof(AddCrayon), color),
                () => Art.FromDrawing(VectorDrawing.Load("art/home/crayon").Recolored("#FF5A5F", color))
            );
            var crayon = parent.AddBox("Crayon").Place(Anchor.Center, 0, 0, 116, 350);
            var body = crayon.AddImage("Body", sprite).Box;
            body.Fill().Pivot = Anchor.Bottom;
            crayon
                .Loop(seconds)
                .Track(Curve.Of(lean - 3, lean + 3, lean - 3), angle => body.Transform.LocalAngle = angle)
                .Track(Curve.Of(1, 1.05f, 1, 1.05f, 1), tall => body.Transform.Scale = new Vector3(1, tall, 1));
            return crayon;
        }

        public SceneObject AddSun()
        {
            var sun = parent.AddBox("Sun").Place(Anchor.Center, 0, 0, 280, 280);
            var rays = sun.AddImage("Rays", Art.Sprite("home/sun", "rays")).Transform;
            sun.AddImage("Face", Art.Sprite("home/sun", "face"));
            sun.Loop(seconds: 30).Pose(t => rays.LocalAngle = -360 * t);
            return sun;
        }

        /// <summary>It flies a figure of eight around the place where it is put.</summary>
        public SceneObject AddButterfly()
        {
            var haunt = parent.AddBox("Butterfly").Place(Anchor.Center, 0, 0, 140, 120);
            var wings = haunt.AddImage("Wings", Art.Sprite("home/butterfly")).Transform;
            haunt
                .Loop(seconds: 9)
                .Pose(t =>
                {
                    var turn = MathF.Tau * t;
                    wings.Box.AnchoredPosition = new Vector2(150 * MathF.Sin(turn), 50 * MathF.Sin(2 * turn));
                    wings.LocalAngle = -22 * MathF.Cos(turn);
                    wings.Scale = new Vector3(0.75f + 0.25f * MathF.Sin(22 * turn), 1, 1);
                });
            return haunt;
        }

        /// <summary>Makes a character hop when it is tapped.</summary>
        public SceneObject Ticklish()
        {
            parent
                .Add(new Button())
                .OnClicked.Add(() =>
                {
                    PluginManager.Instance.PlaySound(Sound.Named("shell/Hop"));
                    if (!parent.Transform.IsTweening)
                        parent.Transform.Box.JumpTo(parent.Transform.Box.AnchoredPosition, 70, 0.45f).Ease(Ease.Linear);
                });
            return parent;
        }
    }

    /// <summary>Cut to its own area, so that the parts don't cover each other's empty corners.</summary>
    /// <param name="area">In the drawing's pixels from the bottom left, like the joint that the part turns about.</param>
    private static Transform AddKittenPart(SceneObject parent, string part, Rect area, Vector2 joint)
    {
        var image = parent.AddImage(part, Art.Sprite(Kitten, part, area));
        image.Box.Pivot = (joint - area.Min) / area.Size;
        return image.Place(Anchor.BottomLeft, joint.X, joint.Y).Transform;
    }
}
