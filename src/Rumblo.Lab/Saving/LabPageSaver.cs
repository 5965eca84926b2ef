/*
 * Turns the live children of one page into a DrawnLineRenderer and back. Saving passes each child
 * to Record, which sorts it into the page's lists, then writes the JSON and enters the page in the
 * level index. Loading reads the file and runs the actions from Restorers, which instantiate
 * templates under this same object, where the next save will find them. LinesOf, SoftBodies and
 * Things tie keys to templates for both directions. LevelNumber chooses the file, so it must be
 * set before either routine starts.
 */
using System.Diagnostics.CodeAnalysis;
using static Rumblo.Lab.Saving.DrawnLineRenderer;

namespace Rumblo.Lab.Saving;

/// <summary>
/// Writes the drawer's children to the page's file and builds them again from it, one a frame with time stopped. A
/// child is kept once for every key that its name holds, in that very case, and not at all if it holds none.
/// </summary>
public sealed class LabPageSaver : Component
{
    /// <summary>
    /// The key itself, not the child's full name, goes into the file, and loadsoftbodies looks it
    /// up here again. Renaming a key therefore loses the bodies in pages already saved under the
    /// old one.
    /// </summary>
    private static readonly (string Key, Template Template)[] SoftBodies =
    [
        ("CircleStiff", SoftBodyTemplates.Circle),
        ("SquareSmall", SoftBodyTemplates.Square),
        ("Rectangle", SoftBodyTemplates.Rectangle),
        ("Triangle", SoftBodyTemplates.Triangle),
        ("Pentagon", SoftBodyTemplates.Pentagon),
        ("Plus", SoftBodyTemplates.Plus),
        ("car", SoftBodyTemplates.Car),
    ];

    private static readonly (string Key, Template Template)[] Things =
    [
        ("Water", ThingTemplates.Water),
        ("Box", ThingTemplates.Box),
        ("Food", ThingTemplates.Food),
        ("Monster", ThingTemplates.Monster),
    ];

    public int LevelNumber { get; set; }

    /// <summary>A file has been restored. It stays false on a page that had none.</summary>
    public bool LoadingDone { get; set; }

    /// <summary>
    /// Worked out on each read: with LevelNumber 7 it is savefile_7.json, and a new number
    /// redirects the next save or load.
    /// </summary>
    public string pathtofile => DataFolder.PathOf($"savefile_{LevelNumber}.json");

    private LinesDrawer LinesDrawer => Object.Require<LinesDrawer>();

    protected override void OnFirstFrame()
    {
        if (!File.Exists(LevelsHolder.FilePath))
            new LevelsHolder().Write();
    }

    /// <summary>
    /// Takes back what StopTime(true) asked of App, in case the component is disabled before a
    /// routine gets to StopTime(false).
    /// </summary>
    protected override void OnDisabled() => App.Hurry(this, false);

    public void SaveChildren() => StartRoutine(SaveChildrenIenum());

    public void LoadChildren() => PageVisit.Current.Load(loadChildrenIenum());

    public IEnumerator<Wait> SaveChildrenIenum()
    {
        StopTime(true);
        var page = new DrawnLineRenderer();
        yield return Wait.Frame;

        // The walk is spread over many frames, so it goes through a copy of the list; a child
        // destroyed in the meantime is still in the copy, and IsAlive passes over it.
        foreach (var child in Object.Children.ToArray())
        {
            // One thing that has been flung away must not make the whole file count as damaged.
            if (child.IsAlive() && child.GetAllInChildren<Body2D>().All(body => IsSound(body.Transform.Position)))
                Record(child, page);
            yield return Wait.Frame;
        }
        yield return Wait.Frame;

        // The page is listed in the index only once its file is written, so a failed save adds no
        // entry. Time starts again either way.
        if (Json.TrySave(pathtofile, page))
            saveLevelFile();
        else
            PluginManager.Instance.ShowInternalIssuePopUp();
        yield return Wait.Frame;
        StopTime(false);
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public IEnumerator<Wait> loadChildrenIenum()
    {
        // Leaves before time is stopped, so a page without a usable file needs nothing undone.
        if (Read(pathtofile) is not { } page)
            yield break;

        StopTime(true);
        yield return Wait.Frame;
        // One frame follows each restored thing, with one more before and after the loop: two
        // ropes and three lines take 5 + 2 = 7 frames.
        foreach (var restore in Restorers(page))
        {
            restore();
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        StopTime(false);
        LoadingDone = true;
    }

    /// <summary>Lists the page under its mode, if the index has an entry for that.</summary>
    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void saveLevelFile()
    {
        var index = LevelsHolder.Read() ?? new LevelsHolder();
        // The Contains test keeps a page that is saved repeatedly from being listed twice.
        foreach (var entry in index.categories)
            if (
                entry.Category == CategoryDataHolder.Instance.ActiveCategory
                && !entry.LevelsInCategory.Contains(LevelNumber)
            )
                entry.LevelsInCategory.Add(LevelNumber);
        index.Write();
    }

    public void AddDraggable(SceneObject thing) => LinesDrawer.AddDragHook(thing);

    /// <summary>
    /// Records are the page's own lists, not copies, so what Record adds through them lands in the
    /// page, and Restorers reads the same lists back.
    /// </summary>
    private static (string Key, Template Template, List<LineRendererSave> Records)[] LinesOf(DrawnLineRenderer page) =>
        [
            ("Wall", LineTemplates.Fixed, page.Walls),
            ("Gravity", LineTemplates.Falling, page.GravityWalls),
            ("Float", LineTemplates.Floating, page.FloatWalls),
            ("Vehicle", LineTemplates.Rolling, page.VehicleWalls),
        ];

    private static void Record(SceneObject child, DrawnLineRenderer page)
    {
        // The shift is added to each world position recorded below, bones and rope ends included.
        // The points of a line go without it, being relative to the line.
        var home = Hollow.ShiftHome(child);
        foreach (var (key, _, records) in LinesOf(page))
            if (child.Name.Contains(key))
                records.Add(saveWall(child, home));
        foreach (var (key, _) in SoftBodies)
            if (child.Name.Contains(key))
                page.Softbodies.Add(saveSB(child, key, home));
        foreach (var (key, _) in Things)
            if (child.Name.Contains(key))
                page.box_food_Monster.Add(new box(key, child.Transform.Position + home, child.Transform.Rotation));
        // Just the two ends are kept. GenerateRope makes a new chain from them, so the rope hangs
        // and settles afresh after loading.
        if (child.Name.Contains("Rope") && child.Get<RopeBridge>() is { } rope)
            page.Savedropes.Add(
                new saveRope(rope.m_StartPoint.Position2D + home.XY, rope.m_EndPoint.Position2D + home.XY)
            );
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    private static LineRendererSave saveWall(SceneObject child, Vector3 home)
    {
        var line = child.Require<Line>();
        // A line without a gradient is saved as white, because IsUsable refuses a whole page if
        // one line has no colour keys.
        return new LineRendererSave(
            child.Transform.Position + home,
            child.Transform.Scale,
            child.Transform.Rotation,
            [.. line.lineRenderer.Points.Select(point => point.XY)],
            [.. line.edgeCollider.Points],
            [.. child.Components.OfType<CircleCollider2D>().Select(circle => circle.Offset)],
            [
                .. (line.lineRenderer.Gradient ?? Gradient.Of(Color.White)).Stops.Select(stop => new ColorKey(
                    stop.At,
                    stop.Color
                )),
            ]
        );
    }

    /// <summary>
    /// Bones are written in child order, as loadsoftbodies pairs them with the template's children
    /// by position in the list.
    /// </summary>
    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    private static Softbody saveSB(SceneObject child, string key, Vector3 home) =>
        new(
            key,
            child.Transform.Position + home,
            child.Transform.Rotation,
            [.. child.Children.Select(bone => bone.Transform.Position + home)],
            [.. child.Children.Select(bone => bone.Transform.Rotation)],
            child.Require<ITinted>().Color
        );

    /// <summary>
    /// Hands out actions instead of doing the work, so that loadChildrenIenum can let a frame pass
    /// between them.
    /// </summary>
    private IEnumerable<Action> Restorers(DrawnLineRenderer page)
    {
        foreach (var rope in page.Savedropes)
            yield return () => loadropes(rope);
        foreach (var (_, template, records) in LinesOf(page))
        foreach (var line in records)
            yield return () => loadWall(template, line);
        foreach (var body in page.Softbodies)
            yield return () => loadsoftbodies(body);
        foreach (var thing in page.box_food_Monster)
            yield return () => loadbox(thing);
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    private void loadropes(saveRope record)
    {
        var (start, end) = (record.startposition.WithZ(), record.endposition.WithZ());
        // GenerateRope is called at once so that OnFirstFrame finds the rope drawn; otherwise it
        // would lock both anchors and put them together at the start.
        RopeTemplates.Bridge.Instantiate(start, Object).Require<RopeBridge>().GenerateRope(start, end);
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    private void loadWall(Template template, LineRendererSave record)
    {
        var line = Restore(template, record.position, record.rotation).Require<Line>();
        line.lineRenderer.Points = [.. record.LineRendpoints.Select(point => point.WithZ())];
        line.edgeCollider.Points = record.EdgeCollpoints;
        // The file holds only the centres of the circles, so the radius is set here for all of
        // them.
        foreach (var offset in record.circleColsOffset)
            line.Object.Add(new CircleCollider2D { Offset = offset, Radius = 0.1f });
        line.SetLineColor(new Gradient([.. record.lineColor.Select(key => (key.time, key.color))]));
        (line.Transform.Scale, line.Object.Layer) = (record.scale, AppLayer.CantDrawOver);
        // Only lines from the Fixed template get false here; falling, floating and rolling ones
        // get true.
        line.UsePhysics(template != LineTemplates.Fixed);
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    private void loadsoftbodies(Softbody record)
    {
        if (Array.Find(SoftBodies, kind => record.name.Contains(kind.Key)).Template is not { } template)
            return;

        // Bones that the record lacks stay where the template put them.
        var body = Restore(template, record.position, record.rotation);
        // These are absolute positions, so they are set after Restore has placed the body. Zip
        // stops at the shortest list, which makes surplus records harmless.
        foreach (var (bone, position, rotation) in body.Children.Zip(record.boneposition, record.bonerotation))
            (bone.Transform.Position, bone.Transform.Rotation) = (position, rotation);
        body.Require<ITinted>().Color = record.color;
        // With several cars on a page, the last one restored becomes the current one.
        if (body.Get<Vehicle>() is { } car)
            LinesDrawer.currentCar = car;
    }

    /// <summary>
    /// A name that holds none of the keys comes back as a monster, whereas loadsoftbodies skips
    /// such a record.
    /// </summary>
    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    private void loadbox(box record) =>
        Restore(
            Array.Find(Things, kind => record.name.Contains(kind.Key)).Template ?? ThingTemplates.Monster,
            record.position,
            record.rotation
        );

    private SceneObject Restore(Template template, Vector3 position, Quaternion rotation)
    {
        var thing = template.Instantiate(Object);
        (thing.Transform.Position, thing.Transform.Rotation) = (position, rotation);
        AddDraggable(thing);
        return thing;
    }

    /// <summary>
    /// Each call with true needs a later one with false. Time then runs at 1, whatever its scale
    /// was before.
    /// </summary>
    private void StopTime(bool stopped)
    {
        Time.Scale = stopped ? 0 : 1;
        App.Hurry(this, stopped);
    }
}
