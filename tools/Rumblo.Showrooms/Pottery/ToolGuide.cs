using Rumblo.Pottery;
using Rumblo.Pottery.Clay;
using Rumblo.Pottery.Common;
using Rumblo.Pottery.Dialogs;
using Rumblo.Pottery.Flow;
using Rumblo.Pottery.Hud;
using Rumblo.Pottery.Paint;
using Rumblo.Pottery.Saves;
using Rumblo.Pottery.Wheel;

namespace Rumblo.Showrooms.Pottery;

/// <summary>
/// Sets a pot to match unless a level brought its own, shows the panel for a finished pot, and gives each baked pot layers to paint in place of the
/// live painter's picture. While it is here, the level creator is switched on.
/// </summary>
internal sealed class ToolGuide : Component
{
    private PotteryShaper? _layered;

    protected override void OnFirstFrame()
    {
        var game = GameManager.Current;
        if (game.LoadedFrom != LoadedFrom.LevelMode)
        {
            var radii = Enumerable.Range(0, 30).Select(ring => 0.5f + 0.25f * MathF.Sin(ring / 4.6f));
            game.PotToMatchWith = new SaveData { meshData = new MeshData { radius = [.. radii] } };
            game.PotToMatchThumb = DialogParts.Drawn("vase").Texture;
        }
        PotteryUIManager.Current.UpdateUI(viewOnly: false, selectDefaultTab: false);
        PotGenerator.Current.OnFinished.Add(() => game.CurrentScreenManager?.ShowScreen(UIState.GameOver, false));
    }

    protected override void OnDestroyed() => BuildConfigMethods.LevelEditorOverride = null;

    protected override void Update()
    {
        var painter = PotPaint.Current;
        if (PotGenerator.Current.CurPot_prop is { IsBaked: true } pot && pot != _layered)
        {
            _layered = pot;
            // A pot kept from an earlier visit starts from the layers it was kept with.
            var kept =
                GameManager.Current.LoadedFrom == LoadedFrom.SavedPots ? GameManager.Current.LoadSavedData : null;
            painter.Init(pot, pot.Mesh, kept?.alreadyPaintedTextureBG, kept?.alreadyPaintedTextureFG, kept);
            LivePotPainter.Current.EnablePaint(false);
            // The brush is the tool that shows as chosen when the painting begins, and it paints in layers here.
            PotteryUIManager.Current.SetBrush();
        }

        // The finished pot's panel leads to a main menu that this room doesn't have.
        if (GameManager.Current.CurrentUI == UIState.MainMenu)
            GameManager.Current.ReStartGame();
    }
}
