namespace Rumblo.Pottery.Showrooms;

/// <summary>Sets a pot to match, shows the panel for a finished pot, and leads the paint cursor with the finger.</summary>
internal sealed class ToolGuide : Component
{
    protected override void OnFirstFrame()
    {
        var game = GameManager.Current;
        var radii = Enumerable.Range(0, 30).Select(ring => 0.5f + 0.25f * MathF.Sin(ring / 4.6f));
        game.PotToMatchWith = new SaveData { meshData = new MeshData { radius = [.. radii] } };
        game.PotToMatchThumb = DialogParts.Drawn("vase").Texture;
        PotteryUIManager.Current.UpdateUI(viewOnly: false, selectDefaultTab: false);
        PotGenerator.Current.OnFinished.Add(() => game.CurrentScreenManager?.ShowScreen(UIState.GameOver, false));
    }

    protected override void Update()
    {
        var (painter, hit) = (PotPaint.Current, Touches.Held ? Query3D.At(Touches.Position) : null);
        painter.BrushMaterial ??= new Material();
        painter.CursorDown = hit is not null && hit.Value.Object == painter.MeshObject;
        if (Touches.Pressed)
            painter.InitMouseHittedCollider = painter.CursorDown;
        PotPaint.mouseWorldPosition = hit?.Point ?? Vector3.PositiveInfinity;

        // The finished pot's panel leads to a main menu that this room doesn't have.
        if (GameManager.Current.CurrentUI == UIState.MainMenu)
            GameManager.Current.ReStartGame();
    }
}
