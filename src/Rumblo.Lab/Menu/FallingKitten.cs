namespace Rumblo.Lab.Menu;

/// <summary>The kitten that tumbles down the title screen: its picture bends over three bones tied by springs.</summary>
public static class FallingKitten
{
    /// <summary>Its body is the root bone; the head, which the air holds back a little more, stretches it as it falls.</summary>
    public static Template Template { get; } =
        new(
            "Kitten",
            root =>
            {
                var sprite = Art.Sprite("characters/kitten");
                Body2D[] bones =
                [
                    Bone(root, "Body", new Vector2(0, -0.35f), 0.55f, drag: 0.1f),
                    Bone(root, "Head", new Vector2(-0.1f, 0.55f), 0.5f, drag: 0.9f),
                    Bone(root, "Tail", new Vector2(0.72f, -0.62f), 0.22f, drag: 0.4f),
                ];
                root.Add(
                    new SkinnedSprite
                    {
                        Sprite = sprite with { PixelsPerUnit = sprite.PixelsPerUnit * 2.5f },
                        Bones = [.. bones.Select(bone => bone.Transform)],
                    }
                );
                foreach (var (i, bone) in bones.Index())
                foreach (var other in bones.Take(i))
                    bone.Object.Add(
                        new SpringJoint2D
                        {
                            Other = other,
                            Frequency = 4,
                            Damping = 0.3f,
                        }
                    );
            }
        );

    private static Body2D Bone(SceneObject root, string name, Vector2 at, float radius, float drag)
    {
        var bone = root.AddChild(name, at.X, at.Y);
        bone.Add(new CircleCollider2D { Radius = radius });
        return bone.Add(new Body2D { Mass = 0.3f, Drag = drag });
    }
}
