namespace Rumblo.Toys3D.Cutting;

/// <summary>
/// Splits a mesh by a plane into the part on its negative side, the left, and the part on its positive side, the
/// right, and closes the opening of each with a flat cap in a submesh of its own. The work runs on the thread pool
/// and touches nothing of the scene; only reading the mesh in and building the meshes out happen on the main thread.
/// </summary>
public static class MeshExtensions
{
    /// <summary>Two section points closer than this, squared, are one.</summary>
    private const float SamePoint = 9.99999944e-11f;

    /// <summary>
    /// Cuts on a worker and holds the calling thread until the pieces are there. A cancellation or a failure of the
    /// cut is raised to the caller, and the mesh stays as it was.
    /// </summary>
    public static (Mesh Left, Mesh Right) Cut(
        Mesh mesh,
        Plane blade,
        int capSubMeshIndex,
        CancellationToken cancellationToken
    )
    {
        var source = ToMeshMaker(mesh);
        var (left, right) = Task.Run(
                () => CutTaskAsync(source, blade, capSubMeshIndex, cancellationToken),
                cancellationToken
            )
            .GetAwaiter()
            .GetResult();
        return (left.GetMesh("Split Mesh Left"), right.GetMesh("Split Mesh Right"));
    }

    /// <summary>Cuts on a worker while the frames go on, and hands the pieces over unless the cut failed or was cancelled.</summary>
    public static IEnumerator<Wait> CutRoutine(
        Mesh mesh,
        Plane blade,
        Action<(Mesh Left, Mesh Right)>? callback,
        int capSubMeshIndex,
        CancellationToken cancellationToken
    )
    {
        var source = ToMeshMaker(mesh);
        var cut = Worker.Track(
            Task.Run(() => CutTaskAsync(source, blade, capSubMeshIndex, cancellationToken), cancellationToken)
        );
        yield return Wait.For(
            RoutineExtensions.WaitForTask(
                cut,
                pieces =>
                    callback?.Invoke((pieces.Left.GetMesh("Split Mesh Left"), pieces.Right.GetMesh("Split Mesh Right")))
            )
        );
    }

    /// <summary>The cut itself. It adds the new vertices to <paramref name="source"/>, so pass a copy.</summary>
    public static async Task<(MeshMaker Left, MeshMaker Right)> CutTaskAsync(
        MeshMaker source,
        Plane blade,
        int capSubMeshIndex,
        CancellationToken cancellationToken
    )
    {
        cancellationToken.ThrowIfCancellationRequested();
        var leftSubmeshes = source.Submeshes.Select(static submesh => new List<int>(submesh.Count)).ToList();
        var rightSubmeshes = source.Submeshes.Select(static submesh => new List<int>(submesh.Count)).ToList();
        var newVertices = Split(source, blade, leftSubmeshes, rightSubmeshes, cancellationToken);

        var sectionPoints = source.Vertices.GetRange(source.Vertices.Count - newVertices, newVertices);
        var polygons = Chain(sectionPoints, cancellationToken);

        var capMesh = new MeshMaker();
        foreach (var polygon in polygons)
        {
            cancellationToken.ThrowIfCancellationRequested();
            await Cap(capMesh, polygon, blade.Normal, capSubMeshIndex, cancellationToken).ConfigureAwait(false);
        }

        var leftSide = source.ExtractSubmeshes(leftSubmeshes, cancellationToken);
        var rightSide = source.ExtractSubmeshes(rightSubmeshes, cancellationToken);
        await leftSide.AddAsync(capMesh, cancellationToken).ConfigureAwait(false);
        await capMesh.FlipTrianglesAsync(cancellationToken).ConfigureAwait(false);
        await rightSide.AddAsync(capMesh, cancellationToken).ConfigureAwait(false);
        return (leftSide, rightSide);
    }

    /// <summary>A copy of an engine mesh, which must have a texture coordinate, a normal and a tangent for each vertex.</summary>
    public static MeshMaker ToMeshMaker(Mesh mesh)
    {
        var count = mesh.Positions.Length;
        if (mesh.Uvs.Length != count || mesh.Normals.Length != count || mesh.Tangents.Length != count)
            throw new ArgumentException(
                $"'{mesh.Name}' needs texture coordinates, normals and tangents for each of its {count} vertices to be cut.",
                nameof(mesh)
            );
        var submeshes = new List<List<int>>(mesh.Submeshes.Count);
        submeshes.AddRange(mesh.Submeshes.Select(static submesh => submesh.ToList()));
        return new MeshMaker
        {
            Vertices = [.. mesh.Positions],
            Uvs = [.. mesh.Uvs],
            Normals = [.. mesh.Normals],
            Tangents = [.. mesh.Tangents],
            Submeshes = submeshes,
        };
    }

    /// <summary>Whether the triangle faces the way of <paramref name="normal"/>.</summary>
    public static bool TriangleNormalCheck(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(p2 - p1, p3 - p1), normal) > 0;

    /// <summary>
    /// The tangents of a triangle's three corners. Where its texture coordinates span no area, as on a cap's
    /// collinear outline points, each corner takes <paramref name="noArea"/> with a w of +1.
    /// </summary>
    public static (Vector4, Vector4, Vector4) GetTangentsForTriangle(
        Vector3 p1,
        Vector3 p2,
        Vector3 p3,
        Vector2 w1,
        Vector2 w2,
        Vector2 w3,
        Vector3 m1,
        Vector3 m2,
        Vector3 m3,
        Vector3 noArea
    )
    {
        if (MeshTangents.Directions(p1, p2, p3, w1, w2, w3) is not var (sdir, tdir))
        {
            var fallback = new Vector4(noArea, 1);
            return (fallback, fallback, fallback);
        }
        return (Corner(m1), Corner(m2), Corner(m3));

        Vector4 Corner(Vector3 normal) => MeshTangents.Orthogonal(normal.Normalized, sdir, tdir);
    }

    /// <returns>How many vertices the split added.</returns>
    private static int Split(
        MeshMaker source,
        Plane blade,
        List<List<int>> leftSubmeshes,
        List<List<int>> rightSubmeshes,
        CancellationToken cancellationToken
    )
    {
        var added = 0;
        for (var s = 0; s < source.Submeshes.Count; s++)
        {
            cancellationToken.ThrowIfCancellationRequested();
            var triangles = source.Submeshes[s];
            for (var t = 0; t + 2 < triangles.Count; t += 3)
            {
                cancellationToken.ThrowIfCancellationRequested();
                var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
                var (sideA, sideB, sideC) = (IsRight(a), IsRight(b), IsRight(c));
                if (sideA == sideB && sideB == sideC)
                {
                    (sideA ? rightSubmeshes : leftSubmeshes)[s].AddRange([a, b, c]);
                    continue;
                }

                // The lone vertex first, keeping the winding.
                var (lone, next, last) =
                    sideB == sideC ? (a, b, c)
                    : sideA == sideC ? (b, c, a)
                    : (c, a, b);
                var i1 = Between(source, lone, next, blade);
                var i2 = Between(source, lone, last, blade);
                added += 2;

                var (loneSide, otherSide) = IsRight(lone)
                    ? (rightSubmeshes[s], leftSubmeshes[s])
                    : (leftSubmeshes[s], rightSubmeshes[s]);
                loneSide.AddRange([lone, i1, i2]);
                otherSide.AddRange([i1, next, last, last, i2, i1]);
            }
        }
        return added;

        bool IsRight(int vertex) => Plane.DotCoordinate(blade, source.Vertices[vertex]) > 0;
    }

    /// <summary>Of unit length, or zero when it is too short to tell a direction.</summary>
    private static Vector3 Normalized(Vector3 vector) =>
        vector.Length() is > 1e-5f and var length ? vector / length : Vector3.Zero;

    /// <summary>Adds the vertex where the edge from <paramref name="from"/> meets the plane, everything along it in step.</summary>
    private static int Between(MeshMaker mesh, int from, int to, Plane blade)
    {
        var (start, end) = (mesh.Vertices[from], mesh.Vertices[to]);
        var length = Vector3.Distance(start, end);
        var direction = Normalized(end - start);
        var across = Vector3.Dot(direction, blade.Normal);
        var distance = across == 0 ? 0 : (-Vector3.Dot(blade.Normal, start) - blade.D) / across;
        var t = length > 0 ? Math.Clamp(distance / length, 0, 1) : 0;
        return mesh.AddValues(
            Vector3.Lerp(start, end, t),
            Vector2.Lerp(mesh.Uvs[from], mesh.Uvs[to], t),
            Vector3.Lerp(mesh.Normals[from], mesh.Normals[to], t),
            Vector4.Lerp(mesh.Tangents[from], mesh.Tangents[to], t)
        );
    }

    /// <summary>
    /// Joins the cut's segments, two points each, end to end into outlines, in the order in which they were started.
    /// An outline that does not close is kept open; one of fewer than three points is dropped.
    /// </summary>
    private static List<List<Vector3>> Chain(List<Vector3> points, CancellationToken cancellationToken)
    {
        var remaining = new List<Vector3>(points);
        var polygons = new List<List<Vector3>>();
        while (remaining.Count >= 2)
        {
            cancellationToken.ThrowIfCancellationRequested();
            var polygon = new List<Vector3>(remaining.Count) { remaining[0], remaining[1] };
            var (first, last) = (remaining[0], remaining[1]);
            remaining.RemoveRange(0, 2);
            while (true)
            {
                cancellationToken.ThrowIfCancellationRequested();
                var joined = false;
                for (var i = 0; i + 1 < remaining.Count && !joined; i += 2)
                {
                    cancellationToken.ThrowIfCancellationRequested();
                    var (a, b) = (remaining[i], remaining[i + 1]);
                    if (Same(a, last))
                        (last, joined) = (Append(b), true);
                    else if (Same(b, last))
                        (last, joined) = (Append(a), true);
                    else if (Same(a, first))
                        (first, joined) = (Prepend(b), true);
                    else if (Same(b, first))
                        (first, joined) = (Prepend(a), true);
                    if (joined)
                        remaining.RemoveRange(i, 2);
                }
                if (Same(first, last))
                {
                    polygon.RemoveAt(0);
                    break;
                }
                if (!joined)
                    break;
            }
            if (polygon.Count >= 3)
                polygons.Add(polygon);

            Vector3 Append(Vector3 point)
            {
                polygon.Add(point);
                return point;
            }

            Vector3 Prepend(Vector3 point)
            {
                polygon.Insert(0, point);
                return point;
            }
        }
        return polygons;

        static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePoint;
    }

    /// <summary>Triangulates one outline flat in the plane and adds it to the cap, facing +n, no vertex shared.</summary>
    private static async Task Cap(
        MeshMaker capMesh,
        List<Vector3> polygon,
        Vector3 normal,
        int capSubMeshIndex,
        CancellationToken cancellationToken
    )
    {
        var centre = polygon.Aggregate(Vector3.Zero, static (sum, point) => sum + point) / polygon.Count;
        var u = Normalized(polygon[0] - centre);
        var v = Vector3.Cross(u, normal);
        var polygon2D = new Vector2[polygon.Count];
        for (var i = 0; i < polygon.Count; i++)
        {
            cancellationToken.ThrowIfCancellationRequested();
            var offset = polygon[i] - centre;
            polygon2D[i] = new Vector2(Vector3.Dot(v, offset) + 0.5f, Vector3.Dot(u, offset) + 0.5f);
        }

        var triangles = await MathExtensions
            .Geometry.TriangulateNonConvexPolygonAsync(polygon2D, cancellationToken)
            .ConfigureAwait(false);
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            if (!TriangleNormalCheck(polygon[a], polygon[b], polygon[c], normal))
                (a, c) = (c, a);
            var (ta, tb, tc) = GetTangentsForTriangle(
                polygon[a],
                polygon[b],
                polygon[c],
                polygon2D[a],
                polygon2D[b],
                polygon2D[c],
                normal,
                normal,
                normal,
                noArea: u
            );
            var first = capMesh.AddValues(polygon[a], polygon2D[a], normal, ta);
            var second = capMesh.AddValues(polygon[b], polygon2D[b], normal, tb);
            var third = capMesh.AddValues(polygon[c], polygon2D[c], normal, tc);
            capMesh.AddTriangle(first, second, third, capSubMeshIndex);
        }
    }
}
