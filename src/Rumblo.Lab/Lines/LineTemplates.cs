/*
 * Builds the templates for drawn lines, all through AddLine, which gives the root a renderer, edge
 * collider, body and Line, then returns the body for a template to adjust. Each material is made
 * once, not per line. LinesDrawer instantiates the chosen template, holds its physics off while
 * points are added, and on lift turns physics on unless the line is a wall.
 */
namespace Rumblo.Lab.Lines;

/// <summary>The four kinds of line. The page file sorts them by the one key that each name holds.</summary>
public static class LineTemplates
{
    public const float Width = 0.26f;

    /// <summary>Gives a line the ink outline of everything else that can be touched.</summary>
    public static Material Outlined { get; } = Marked("0.0");

    /// <summary>
    /// With across at 0 on the centre line and 1 at either edge, this mixes in 60% white up to 0.1
    /// and none from 0.3 outwards.
    /// </summary>
    private static readonly Material Shiny = Marked("0.6 * (1.0 - smoothstep(0.1, 0.3, across))");
    /// <summary>
    /// White peaks around whole values of vUv.x: 2.0 gives a distance of 0.5 and 70% white, 2.5
    /// gives 0 and the plain colour.
    /// </summary>
    private static readonly Material Striped = Marked("0.7 * smoothstep(0.2, 0.3, abs(fract(vUv.x) - 0.5))");

    public static Template Fixed { get; } = new("WallLine", root => AddLine(root, Outlined));

    public static Template Falling { get; } =
        new("GravityLine", root => AddLine(root, Outlined).Object.MakeDraggable());

    public static Template Floating { get; } =
        new(
            "FloatLine",
            root =>
            {
                // The negative scale turns gravity upwards at about a third of its strength, and
                // the drag slows the rise.
                var body = AddLine(root, Shiny);
                (body.GravityScale, body.Drag) = (-0.35f, 0.8f);
                root.MakeDraggable();
            }
        );

    public static Template Rolling { get; } =
        new(
            "VehicleLine",
            root =>
            {
                // AddLine runs before the wheel is added, so the wheel gets a finished body and
                // Require below finds the collider.
                root.Add(new DrawnWheel { Body = AddLine(root, Striped) });
                root.Require<EdgeCollider2D>().Friction = 1.5f;
            }
        );

    private static Body2D AddLine(SceneObject root, Material look)
    {
        var line = root.Add(
            new Line
            {
                lineRenderer = root.Add(
                    new LineRenderer
                    {
                        InWorldSpace = false,
                        Material = look,
                        TileLength = 0.6f,
                        SortingOrder = Depth.Lines,
                    }
                ),
                edgeCollider = root.Add(new EdgeCollider2D()),
                rigidBody = root.Add(
                    new Body2D
                    {
                        Mass = 0.5f,
                        AngularDrag = 0.3f,
                        Continuous = true,
                    }
                ),
            }
        );
        line.SetLineWidth(Width);
        return line.rigidBody;
    }

    /// <param name="whiteness">A GLSL expression for how much white is mixed into the colour.</param>
    private static Material Marked(string whiteness) =>
        new()
        {
            Shader = new(
                RibbonRenderer.CoverageSource
                    + $$"""
                    vec4 shade() {
                        float across = abs(vUv.y * 2.0 - 1.0);
                        vec3 color = mix(vColor.rgb, vec3(1.0), {{whiteness}});
                        return vec4(mix(color, vec3(0.2, 0.145, 0.29), smoothstep(0.56, 0.68, across)), 1.0) * coverage();
                    }
                    """
            ),
        };
}
