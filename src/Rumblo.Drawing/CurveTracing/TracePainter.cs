namespace Rumblo.Drawing.CurveTracing;

/// <summary>Shows a picture only where the brush has passed. It draws what it is handed once a frame, after the updates.</summary>
public sealed class TracePainter : Component
{
    /// <summary>Pixels of the picture to one of the mask.</summary>
    public enum Quality
    {
        High = 1,
        Medium = 2,
        Low = 4,
    }

    public Quality RenderTextureQuality { get; init; } = Quality.High;

    /// <summary>The picture: a sprite or a UI image, with its pivot in the middle.</summary>
    public required Transform TraceObject { get; init; }
    public required Transform BrushObject { get; init; }

    /// <summary>The stamp's shape is its alpha.</summary>
    public required Texture BrushTexture { get; set; }
    public Vector2 BrushScale { get; set; } = Vector2.One;

    /// <summary>Added to the brush's size for presses.</summary>
    public Vector2 BrushExtraBounds { get; init; }
    public Shader MaskShader { get; init; } = TraceBrush.RevealShader;
    public bool SetBrushAngleFollowPath { get; set; }

    /// <summary>In degrees. With none, the brush's left side leads.</summary>
    public float BrushAngleOffset { get; set; }

    /// <summary>Draws in the next pass even if the brush has not moved.</summary>
    public bool UpdateOnce { get; set; }

    /// <summary>While off, what is handed over waits.</summary>
    public bool CanDraw
    {
        get;
        set => field = KeepsTrail(value);
    } = true;

    /// <summary>Draws along the brush's own movement, whoever moves it.</summary>
    public bool CanFillByPositions
    {
        get;
        set => field = KeepsTrail(value);
    }

    /// <summary>The mask, from the first frame on. Its red channel says how much of the picture shows.</summary>
    public Texture? RenderTexture { get; private set; }

    /// <summary>Only a UI brush has one.</summary>
    public Box? BrushRectTransform => BrushObject.Object.Get<Graphic>()?.Box;
    public Vector2 BrushBoundsSize { get; private set; }

    /// <summary>The path is then in screen pixels.</summary>
    public bool IsCanvasOverlay { get; private set; }

    private TraceBrushRenderer traceBrushRenderer =>
        field ??= new(RenderTextureQuality, traceBrush) { OnUpdate = DrawPass };
    private TraceBrush traceBrush => field ??= new(TraceObject, MaskShader);

    private readonly List<Vector2[]> renderPositionsQueue = [];
    private Vector2 imageSize;
    private Vector2 boundsSize;
    private Vector3 prevBrushObjectPosition;
    private Vector2? drawEndPosition;

    /// <param name="positions">A polyline of the path, which is converted in place.</param>
    public void AddToRenderQueue(Vector2[]? positions)
    {
        if (positions is not { Length: > 1 })
            return;

        for (var i = 0; i < positions.Length; i++)
            positions[i] = GetDrawPosition(positions[i]);
        renderPositionsQueue.Add(positions);
    }

    public void Fill() => traceBrushRenderer.Fill();

    /// <summary>Takes effect in the next pass, before anything is drawn in it.</summary>
    public void Clear() => traceBrushRenderer.Clear();

    public bool IsOnBrush(Vector2 point)
    {
        var area = Rect.Around(BrushObject.Position2D, BrushBoundsSize + BrushExtraBounds);
        return area.Contains(point) && (BrushRectTransform is null || (point.X < area.Max.X && point.Y < area.Max.Y));
    }

    public float BrushAngle(Vector3 from, Vector3 to) => (from - to).XY.Angle + BrushAngleOffset;

    /// <summary>Points the brush along a piece of the path, if it is set to follow.</summary>
    public void TurnBrush(Vector3 from, Vector3 to)
    {
        if (SetBrushAngleFollowPath)
            BrushObject.LocalAngles = BrushObject.LocalAngles.SetZ(BrushAngle(from, to));
    }

    /// <summary>A point of the path in the picture's pixels, from its bottom left corner.</summary>
    public Vector2 GetDrawPosition(Vector2 position) =>
        imageSize
        / boundsSize
        * (boundsSize / 2 + TraceObject.ToLocal(position.WithZ()).XY * TraceObject.WorldScale.XY);

    protected override void OnCreated() => traceBrush.BrushTexture = BrushTexture;

    protected override void OnFirstFrame()
    {
        if (!MeasurePicture())
        {
            EngineLog.Error("Can't find Renderer or RectTransform Component!");
            Enabled = false;
            return;
        }

        BrushBoundsSize = MeasureBrush();
        prevBrushObjectPosition = BrushObject.Position;
        traceBrush.SetMaskTexture(RenderTexture = traceBrushRenderer.MakeMask(imageSize));
    }

    protected override void LateUpdate()
    {
        (traceBrush.BrushTexture, traceBrushRenderer.BrushScale) = (BrushTexture, BrushScale);
        traceBrushRenderer.Update();
    }

    private bool KeepsTrail(bool on)
    {
        if (!on)
            drawEndPosition = null;
        return on;
    }

    private bool MeasurePicture()
    {
        if (TraceObject.Object.Get<SpriteRenderer>() is { Sprite.Texture: var texture } sprite)
            (imageSize, boundsSize) = (new Vector2(texture.Width, texture.Height), sprite.Bounds.Size.XY);
        else if (TraceObject.Object.Get<Graphic>() is { Box.Size: var size })
        {
            (imageSize, boundsSize) = (size, size * TraceObject.WorldScale.XY);
            IsCanvasOverlay = TraceObject.Object.GetInParents<Canvas>() is { IsOverlay: true };
        }
        return imageSize != Vector2.Zero;
    }

    private Vector2 MeasureBrush()
    {
        if (BrushObject.Object.Get<SpriteRenderer>() is { } sprite)
            return sprite.Bounds.Size.XY;
        if (BrushRectTransform is { } box)
            return box.Size * BrushObject.WorldScale.XY;

        EngineLog.Warning("Can't find Renderer or RectTransform Component!");
        return new Vector2(BrushTexture.Width, BrushTexture.Height)
            * boundsSize
            / imageSize
            * BrushObject.WorldScale.XY;
    }

    private void DrawPass()
    {
        if (!CanDraw)
            return;

        var moved = BrushObject.Position != prevBrushObjectPosition;
        prevBrushObjectPosition = BrushObject.Position;
        var here = GetDrawPosition(BrushObject.Position2D);
        var before = drawEndPosition ?? here;
        if (moved || UpdateOnce)
            drawEndPosition = here;

        if (renderPositionsQueue.Count > 0)
        {
            foreach (var polyline in renderPositionsQueue)
                traceBrushRenderer.DrawLines(polyline);
            renderPositionsQueue.Clear();
        }
        else if ((moved && CanFillByPositions) || UpdateOnce)
        {
            traceBrushRenderer.DrawLine(here, before);
            UpdateOnce = false;
        }
    }
}
