using Rumblo.Shell.Files;

namespace Rumblo.Coloring.Parts;

/// <summary>A part's paint as a picture file that is named after its sprite.</summary>
public sealed class SaveLoad(Paintable m_Paintable) : Component
{
    private PaintLayer Paint => m_Paintable.m_PaintManager.Layers[1];

    public void SavePNG(string folderName) =>
        PaintableScreenshot.SaveTexture(Paint.Picture, folderName, m_Paintable.GetSpriteName());

    /// <summary>Without a file nothing changes.</summary>
    public void LoadPNG(string folderName)
    {
        if (PaintableScreenshot.LoadPicture(folderName, m_Paintable.GetSpriteName()) is { } saved)
            Paint.Load(saved);
    }

    public bool CheckSavedPNG(string folderName) =>
        File.Exists(PaintableScreenshot.PathOf(folderName, m_Paintable.GetSpriteName()));
}
