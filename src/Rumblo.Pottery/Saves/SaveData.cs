using System.Text.Json.Serialization;

namespace Rumblo.Pottery.Saves;

/// <summary>The record of one pot, as a page or a level stores it.</summary>
public sealed class SaveData
{
    public const int levelEditorVersion = 1;

    public SaveData() { }

    public SaveData(
        MeshData meshData,
        int levelNo,
        bool isBaked,
        string materialName,
        Color materialColor,
        string textureBasename
    )
    {
        (this.meshData, this.levelNo, this.isBaked) = (meshData, levelNo, isBaked);
        (this.materialName, this.materialColor, this.textureBasename) = (materialName, materialColor, textureBasename);
    }

    public MeshData? meshData { get; set; }
    public string materialName { get; set; } = "";

    /// <summary>Not applied when the pot is reopened.</summary>
    public Color materialColor { get; set; }

    /// <summary>The page that wrote it. It comes from a file, so no path is ever made from it.</summary>
    public string textureBasename { get; set; } = "";

    /// <summary>0 for a page's pot.</summary>
    public int levelNo { get; set; }

    public bool isBaked { get; set; }

    /// <summary>The full path of a created level's file; empty for a built-in level or a page's pot.</summary>
    [JsonIgnore]
    public string path { get; set; } = "";

    /// <summary>The name of a created level's file, with its extension.</summary>
    [JsonIgnore]
    public string filename { get; set; } = "";

    /// <summary>A level that was made in the level creator, not one that ships with the game.</summary>
    [JsonIgnore]
    public bool isCreated { get; set; }

    /// <summary>The layered painter's colour layer, when a reopened pot has one.</summary>
    [JsonIgnore]
    public Picture? alreadyPaintedTextureBG { get; set; }

    /// <summary>The layered painter's pattern layer, when a reopened pot has one.</summary>
    [JsonIgnore]
    public Picture? alreadyPaintedTextureFG { get; set; }

    /// <summary>Null when there is no such file, or it holds no pot; such a file is set aside.</summary>
    public static SaveData? Load(string path) =>
        SafeFile.ReadText(
            path,
            text => Json.Parse<SaveData>(text) is { meshData.IsValid: true } record ? record : null
        );
}
