namespace Rumblo.Pottery.Paint;

/// <summary>
/// Layered painting of the baked pot: its layers, what is painted in them, and the steps to undo and do again. The
/// paint pass does the drawing; whatever feeds it touches sets the pointer, the pot's placement and the band.
/// </summary>
public sealed class PotPaint : FirstInstanceComponent<PotPaint>
{
    /// <summary>A stroke keeps two whole layers, so the oldest steps go beyond this many.</summary>
    public const int MostUndoSteps = 30;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>Where the brush is; positive infinity while there is none.</summary>
    public static Vector3 mouseWorldPosition
    {
        get => Ours.mouseWorldPosition;
        set => Ours.mouseWorldPosition = value;
    }

    /// <summary>The next band pass does <see cref="RedoData"/> again.</summary>
    public static bool redoMode
    {
        get => Ours.redoMode;
        set => Ours.redoMode = value;
    }

    /// <summary>Carries the band to fill; the scene's own when none is given.</summary>
    public PotPaintRenderPassFeature? potPaintRenderPassFeature { get; set; }

    public Picture? brushTexture { get; init; }
    public IReadOnlyList<Picture> crackTextures { get; init; } = [];
    public Button? undoButton { get; set; }
    public Button? redoButton { get; set; }

    /// <summary>The layers; null until <see cref="Init"/>.</summary>
    public PaintableTexture? albedo { get; private set; }

    public Dictionary<int, UndoData> brushDict { get; } = [];
    public Dictionary<int, UndoData> bgDict { get; } = [];
    public Dictionary<int, UndoData> fgDict { get; } = [];
    public List<UndoData> undoList { get; } = [];

    /// <summary>The number of steps in effect: those below it are done, those from it on can be done again.</summary>
    public int curUndoPointer { get; private set; } = -1;

    public Matrix4x4 LocalToWorldMatrix { get; set; } = Matrix4x4.Identity;

    public SceneObject? MeshObject { get; set; }

    /// <summary>Takes the HUD's brush values: the layers' own once there are layers.</summary>
    public Material? BrushMaterial { get; set; }

    /// <summary>The stroke under way has reached the pot.</summary>
    public bool InitMouseHittedCollider { get; set; }

    /// <summary>The pointer is held on the pot.</summary>
    public bool CursorDown { get; set; }

    public SegmentData? CurSegmentData { get; set; }
    public UndoData? RedoData { get; private set; }

    public bool HasPaintingData { get; set; }

    public PaintableTexture? PaintableTexture => albedo;

    private PotPaintSettings? Settings =>
        (potPaintRenderPassFeature ?? PotPaintRenderPassFeature.Instance)?.m_potPaintSettings;

    public static bool IsRedoMode() => redoMode;

    public static void SetRedoMode(bool on) => redoMode = on;

    /// <summary>Starts layered painting on a pot, from the given colours and patterns.</summary>
    public void Init(
        PotteryShaper pot,
        Mesh mesh,
        Picture? alreadyPaintedTextureBG,
        Picture? alreadyPaintedTextureFG,
        SaveData? record
    )
    {
        DestroyPotPaintMaterials();
        Settings?.segmentNumber = PotPaintSettings.NoSegment;
        var renderer = pot.Object.Require<MeshRenderer>();
        albedo = new PaintableTexture(
            renderer,
            crackTextures,
            alreadyPaintedTextureBG,
            alreadyPaintedTextureFG,
            pot.meshData.PotHeight
        );
        if (GameManager.Instance is { LoadedFrom: LoadedFrom.SavedPots })
            renderer.Look.Shine = 0.4f;

        BrushMaterial = albedo.brushPaintRuntimeMaterial;
        var values = BrushMaterial.Values;
        var mode = PotteryUIManager.Instance?.PaintMode ?? PaintMode.None;
        (values["_BrushSize"], values["_BrushHardness"]) = (
            new(PotteryUIManager.BrushSize),
            new(PotteryUIManager.BrushHardness)
        );
        (values["_BrushOpacity"], values["_IsPatTool"]) = (new(PotteryUIManager.BrushOpacity), Vector4.Zero);
        values["_IsFillTool"] = new(mode == PaintMode.Fill ? 1 : 0);
        values["_BrushColor"] =
            mode == PaintMode.EraserBGBrush ? Vector4.Zero : PotteryUIManager.GetSelectedColor().ToVector();
        if (record is not null)
        {
            ResetValues(false);
            UpdateUndoRedoUI();
        }
    }

    public void DestroyPotPaintMaterials()
    {
        if (albedo is { } layers)
        {
            layers.overlapMaterial?.Paint = null;
            albedo = null;
            BrushMaterial = null;
        }
        ResetValues(true);
    }

    public void ResetValues() => ResetValues(true);

    public void ResetValues(bool updateUndoRedoUI)
    {
        HasPaintingData = false;
        undoList.Clear();
        curUndoPointer = -1;
        (RedoData, redoMode) = (null, false);
        brushDict.Clear();
        ClearBGFGDictionary();
        if (updateUndoRedoUI)
            UpdateUndoRedoUI();
    }

    /// <summary>Shows both buttons; with steps, each is usable only when it has something to do.</summary>
    public void UpdateUndoRedoUI()
    {
        ShowUndoRedoButtons();
        if (curUndoPointer == -1)
            curUndoPointer = 0;
        if (undoList.Count == 0)
            return;
        SetUsable(undoButton, curUndoPointer > 0);
        SetUsable(redoButton, curUndoPointer < undoList.Count);
    }

    public void ShowUndoRedoButtons() => ShowHideButtons(true);

    public void HideUndoRedoButtons() => ShowHideButtons(false);

    public void Undo()
    {
        if (undoList.Count > 0 && curUndoPointer > 0)
        {
            var step = undoList[--curUndoPointer];
            if (step.paintMode is PaintMode.Pencil or PaintMode.Brush)
                RemoveLastBrushKey();
            RefreshBgFgLayers();
            albedo?.SetPixels(step);
            HasPaintingData = curUndoPointer != 0;
        }
        UpdateUndoRedoUI();
    }

    public void Redo()
    {
        if (curUndoPointer == -1)
            curUndoPointer = 0;
        if (undoList.Count > 0 && curUndoPointer < undoList.Count)
        {
            var step = undoList[curUndoPointer];
            switch (step.paintMode)
            {
                case PaintMode.Fill:
                    SetRedoInfo(step);
                    AddBGKey(step.segmentNumber, step, replaceMode: true);
                    break;
                case PaintMode.Pattern:
                    SetRedoInfo(step);
                    AddFGKey(step.segmentNumber, step, replaceMode: true);
                    break;
                case PaintMode.EraserBG:
                    albedo?.ClearTexture(step.pos, TextureLayer.Background, step.segmentNumber, 1);
                    RemoveBGKey(step.segmentNumber);
                    break;
                case PaintMode.EraserFG:
                    albedo?.ClearTexture(step.pos, TextureLayer.Foreground, step.segmentNumber, 1);
                    RemoveFGKey(step.segmentNumber);
                    break;
                case PaintMode.EraserBGBrush:
                    albedo?.PaintPixels(step);
                    break;
                case PaintMode.Pencil or PaintMode.Brush:
                    albedo?.PaintPixels(step);
                    AddBrushKey(step);
                    break;
            }
            HasPaintingData = true;
            curUndoPointer++;
        }
        UpdateUndoRedoUI();
    }

    /// <summary>Hands a band step to the paint pass, to be done again on its next run.</summary>
    public void SetRedoInfo(UndoData? step)
    {
        if (step is null)
            return;
        Settings?.segmentNumber = step.segmentNumber;
        (RedoData, redoMode) = (step, true);
    }

    /// <summary>Keeps the colour layer as it is now as what a stroke left.</summary>
    public void SetUndoAfterPixels32(UndoData? step, Action? onComplete = null)
    {
        if (albedo is null || step is null)
            return;
        StartRoutine(TakeAfterPixels(step, onComplete));
    }

    public void AddToUndoRoutine(
        PaintMode mode,
        Vector2 position,
        Color color,
        Sprite? sprite,
        Matrix4x4 matrix,
        Action<UndoData?>? onComplete = null
    ) => StartRoutine(AddingToUndos(mode, position, color, sprite, matrix, onComplete));

    /// <summary>
    /// Records a step as it begins: a stroke with the colour layer before it, a band step with its band and that
    /// band's pixels before it. Steps that could be done again are dropped first.
    /// </summary>
    /// <returns>The step, or null when there is nothing to record.</returns>
    public UndoData? AddToUndos(
        PaintMode mode,
        Vector2 position,
        Color color,
        Sprite? sprite,
        Matrix4x4 matrix,
        int segmentNumber = PotPaintSettings.NoSegment
    )
    {
        if (undoList.Count == 0 && PotteryUIManager.Instance?.IsBottomUIHidden() == true)
        {
            HasPaintingData = false;
            return null;
        }
        if ((undoList.Count == 0 && mode is PaintMode.EraserBG or PaintMode.EraserFG) || mode == PaintMode.None)
            return null;
        if (albedo is not { } layers)
            return null;

        if (curUndoPointer == -1)
            curUndoPointer = 0;
        if (undoList.Count - curUndoPointer >= 1)
        {
            foreach (var cut in undoList.Skip(curUndoPointer))
                cut.Forget();
            undoList.RemoveRange(curUndoPointer, undoList.Count - curUndoPointer);
        }

        var step = mode switch
        {
            PaintMode.Pencil or PaintMode.Brush or PaintMode.EraserBGBrush => new UndoData(
                segmentNumber,
                position,
                mode,
                color,
                layers.GetPixels32(TextureLayer.Background),
                PotteryUIManager.BrushSize,
                PotteryUIManager.BrushHardness,
                matrix
            ),
            PaintMode.Fill => new UndoData(
                segmentNumber,
                position,
                color,
                layers.GetPixelsAt(segmentNumber, TextureLayer.Background),
                matrix
            ),
            PaintMode.Pattern => new UndoData(
                segmentNumber,
                position,
                color,
                Color.Clear,
                layers.GetPixelsAt(segmentNumber, TextureLayer.Foreground),
                sprite,
                sprite?.Name ?? "",
                matrix
            ),
            _ => new UndoData(
                segmentNumber,
                position,
                mode,
                layers.GetPixelsAt(
                    segmentNumber,
                    mode == PaintMode.EraserFG ? TextureLayer.Foreground : TextureLayer.Background
                ),
                matrix
            ),
        };

        undoList.Add(step);
        curUndoPointer++;
        if (undoList.Count > MostUndoSteps)
        {
            undoList[0].Forget();
            undoList.RemoveAt(0);
            curUndoPointer--;
        }
        Note(step);
        HasPaintingData = true;
        UpdateUndoRedoUI();
        return step;
    }

    public bool AddBrushKey(UndoData? step)
    {
        if (step is null)
            return false;
        brushDict[brushDict.Count] = step;
        return true;
    }

    public void RemoveLastBrushKey() => brushDict.Remove(brushDict.Count - 1);

    public bool AddBGKey(int band, UndoData? step, bool replaceMode) => AddKey(bgDict, band, step, replaceMode);

    public bool AddFGKey(int band, UndoData? step, bool replaceMode) => AddKey(fgDict, band, step, replaceMode);

    public void RemoveBGKey(int band) => bgDict.Remove(band);

    public void RemoveFGKey(int band) => fgDict.Remove(band);

    public UndoData? GetBGKey(int band) => bgDict.GetValueOrDefault(band);

    public bool AddBrushKey(KeyValuePair<int, UndoData> pair) => Put(brushDict, pair);

    public bool AddBGKey(KeyValuePair<int, UndoData> pair) => Put(bgDict, pair);

    public bool AddFGKey(KeyValuePair<int, UndoData> pair) => Put(fgDict, pair);

    /// <summary>Which step owns each band, from the steps in effect.</summary>
    public void RefreshBgFgLayers()
    {
        ClearBGFGDictionary();
        foreach (var step in undoList.Take(Math.Max(0, curUndoPointer)))
            Note(step, strokes: false);
    }

    public void ClearBGFGDictionary()
    {
        bgDict.Clear();
        fgDict.Clear();
    }

    public void ClearBrushDictionary() => brushDict.Clear();

    public Dictionary<int, UndoData> GetBrushDict() => brushDict;

    public Dictionary<int, UndoData> GetBgDict() => bgDict;

    public Dictionary<int, UndoData> GetFgDict() => fgDict;

    public void SetHasPaintingData(bool has) => HasPaintingData = has;

    /// <summary>
    /// Whether anything is painted, by the steps in its lists; a painter that says so with every list empty is put
    /// right, and one that says not has its lists emptied.
    /// </summary>
    public bool TidyPaintingData()
    {
        if (!HasPaintingData)
        {
            ClearBGFGDictionary();
            ClearBrushDictionary();
            return false;
        }
        return HasPaintingData = brushDict.Count + bgDict.Count + fgDict.Count > 0;
    }

    public void SetDictionaryFromSaved(SaveData? record)
    {
        if (record is null)
            return;
        ResetValues(false);
        UpdateUndoRedoUI();
    }

    public void SetMesh(Mesh mesh) { }

    protected override void OnBecameInstance() => UpdateUndoRedoUI();

    private void Note(UndoData step, bool strokes = true)
    {
        switch (step.paintMode)
        {
            case PaintMode.Fill:
                AddBGKey(step.segmentNumber, step, replaceMode: true);
                break;
            case PaintMode.Pattern:
                AddFGKey(step.segmentNumber, step, replaceMode: true);
                break;
            case PaintMode.EraserBG:
                RemoveBGKey(step.segmentNumber);
                break;
            case PaintMode.EraserFG:
                RemoveFGKey(step.segmentNumber);
                break;
            case PaintMode.Pencil or PaintMode.Brush when strokes:
                AddBrushKey(step);
                break;
        }
    }

    private static bool AddKey(Dictionary<int, UndoData> dictionary, int band, UndoData? step, bool replaceMode)
    {
        if (step is null || (!replaceMode && dictionary.ContainsKey(band)))
            return false;
        dictionary[band] = step;
        return true;
    }

    private static bool Put(Dictionary<int, UndoData> dictionary, KeyValuePair<int, UndoData> pair)
    {
        dictionary[pair.Key] = pair.Value;
        return true;
    }

    private void ShowHideButtons(bool shown)
    {
        undoButton?.Object.Active = shown;
        redoButton?.Object.Active = shown;
    }

    /// <summary>Greyed out while it has nothing to do.</summary>
    public static void SetUsable(Button? button, bool usable)
    {
        if (button is null)
            return;
        button.Interactable = usable;
        button.Object.Get<Image>()?.Color = usable ? Color.White : new Color(1, 1, 1, 0.45f);
    }

    private IEnumerator<Wait> TakeAfterPixels(UndoData step, Action? onComplete)
    {
        if (albedo is { } layers)
            step.afterPixels32 = layers.GetPixels32(TextureLayer.Background);
        onComplete?.Invoke();
        yield break;
    }

    private IEnumerator<Wait> AddingToUndos(
        PaintMode mode,
        Vector2 position,
        Color color,
        Sprite? sprite,
        Matrix4x4 matrix,
        Action<UndoData?>? onComplete
    )
    {
        onComplete?.Invoke(AddToUndos(mode, position, color, sprite, matrix));
        yield break;
    }

    private sealed class PerRun
    {
        public Vector3 mouseWorldPosition = Vector3.PositiveInfinity;
        public bool redoMode;
    }
}
