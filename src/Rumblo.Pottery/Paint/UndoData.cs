using System.Text.Json.Serialization;

namespace Rumblo.Pottery.Paint;

/// <summary>One step of layered painting, with what it takes to undo it and to do it again.</summary>
public sealed class UndoData : IJsonOnSerializing, IJsonOnDeserialized
{
    public UndoData() { }

    /// <summary>A stroke of the pencil, the brush or the brush-like eraser.</summary>
    public UndoData(
        int segmentNumber,
        Vector2 pos,
        PaintMode paintMode,
        Color color,
        Color32[]? beforePixels32,
        float brushSize,
        float brushHardness,
        Matrix4x4 localToWorldMatrix
    )
        : this(segmentNumber, pos, paintMode, null, localToWorldMatrix) =>
        (this.color, this.beforePixels32, this.brushSize, this.brushHardness) = (
            color,
            beforePixels32,
            brushSize,
            brushHardness
        );

    /// <summary>A band filled with a colour.</summary>
    public UndoData(int segmentNumber, Vector2 pos, Color color, Color32[]? beforePixels, Matrix4x4 localToWorldMatrix)
        : this(segmentNumber, pos, PaintMode.Fill, beforePixels, localToWorldMatrix) => this.color = color;

    /// <summary>A band filled with a pattern.</summary>
    public UndoData(
        int segmentNumber,
        Vector2 pos,
        Color color,
        Color bgColor,
        Color32[]? beforePixels,
        Sprite? sprite,
        string spriteName,
        Matrix4x4 localToWorldMatrix
    )
        : this(segmentNumber, pos, PaintMode.Pattern, beforePixels, localToWorldMatrix) =>
        (this.color, this.bgColor, this.sprite, this.spriteName) = (color, bgColor, sprite, spriteName);

    /// <summary>Any other step, such as a band rubbed out.</summary>
    public UndoData(
        int segmentNumber,
        Vector2 pos,
        PaintMode paintMode,
        Color32[]? beforePixels,
        Matrix4x4 localToWorldMatrix
    ) =>
        (this.segmentNumber, this.pos, this.paintMode, this.beforePixels, this.localToWorldMatrix) = (
            segmentNumber,
            pos,
            paintMode,
            beforePixels,
            localToWorldMatrix
        );

    public int segmentNumber { get; set; }
    public Vector2 pos { get; set; }

    [JsonIgnore]
    public PaintMode paintMode { get; set; }

    /// <summary>The mode by name, as it is written.</summary>
    public string paintModeStr { get; set; } = nameof(PaintMode.None);

    /// <summary>Its alpha is the opacity that the step is done again with.</summary>
    public Color color { get; set; }

    public Color bgColor { get; set; }
    public float brushSize { get; set; }
    public float brushHardness { get; set; }

    [JsonIgnore]
    public Sprite? sprite { get; set; }

    public string spriteName { get; set; } = "";

    [JsonIgnore]
    public Matrix4x4 localToWorldMatrix { get; set; }

    /// <summary>The band's pixels before a band step, row by row from the band's bottom row.</summary>
    [JsonIgnore]
    public Color32[]? beforePixels { get; set; }

    /// <summary>The whole colour layer before a stroke.</summary>
    [JsonIgnore]
    public Color32[]? beforePixels32 { get; set; }

    /// <summary>The whole colour layer after a stroke.</summary>
    [JsonIgnore]
    public Color32[]? afterPixels32 { get; set; }

    /// <summary>A copy of the colour layer before a stroke, for a step that has no <see cref="beforePixels32"/>.</summary>
    [JsonIgnore]
    public Picture? renderTexture { get; set; }

    /// <summary>What it held that is as large as a layer, so that a step cut from the list frees its memory.</summary>
    public void Forget() =>
        (afterPixels32, beforePixels, beforePixels32, sprite, renderTexture) = (null, null, null, null, null);

    void IJsonOnSerializing.OnSerializing() => paintModeStr = paintMode.ToString();

    void IJsonOnDeserialized.OnDeserialized() =>
        paintMode =
            Enum.TryParse<PaintMode>(paintModeStr, out var mode) && Enum.IsDefined(mode) ? mode : PaintMode.None;
}
