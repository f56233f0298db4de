namespace Furrowfield.Desktop.World;

using System.Runtime.InteropServices;
using Furrowfield.Desktop.Gpu;
using Mesh = Furrowfield.Engine.Visuals.Mesh;
using Raylib_cs;

internal interface IMeshSink
{
    void Add(Mesh mesh, in Matrix4x4 pose);
}

/// <summary>
/// The meshes of one pass, with all copies of a mesh drawn in one call. Nothing is merged ahead of time,
/// so a field whose cells all change at once costs no more than any other frame.
/// </summary>
internal sealed unsafe class MeshQueue(GpuCache<Mesh, GpuMesh> meshes) : IMeshSink, IDisposable
{
    /// <summary>A software driver fills no pixel before a flush. Flushing now and then lets its threads fill while this one sends more.</summary>
    private const int TrianglesPerFlush = 5000;

    private readonly uint buffer = Rlgl.LoadVertexBuffer(null, 0, true);
    private readonly Dictionary<Mesh, int> batchOf = [];
    private readonly List<Batch> batches = [];
    private readonly List<(int Batch, Matrix4x4 Pose)> copies = [];
    private readonly List<Matrix4x4> poses = [];

    public void Clear()
    {
        batchOf.Clear();
        batches.Clear();
        copies.Clear();
    }

    public void Add(Mesh mesh, in Matrix4x4 pose)
    {
        if (batchOf.TryAdd(mesh, batches.Count))
            batches.Add(new Batch(meshes[mesh]));
        var batch = batchOf[mesh];
        CollectionsMarshal.AsSpan(batches)[batch].Count++;
        copies.Add((batch, pose));
    }

    /// <summary>Draws the solid triangles with the shader in use, in the order in which their meshes were first added.</summary>
    public void DrawSolid()
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.EnableVertexBuffer(buffer);
        Gl.Stream<Matrix4x4>(PosesByBatch());
        var pending = 0;
        foreach (var batch in batches)
        {
            batch.Mesh.Draw(batch.First, batch.Count, translucent: false);
            pending += batch.Mesh.SolidTriangles * batch.Count;
            if (pending < TrianglesPerFlush)
                continue;
            Gl.Flush();
            pending = 0;
        }
    }

    /// <summary>Blends in the rest, in the opposite order. It follows <see cref="DrawSolid"/>.</summary>
    public void DrawTranslucent()
    {
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Rlgl.EnableVertexBuffer(buffer);
        for (var i = batches.Count - 1; i >= 0; i--)
            batches[i].Mesh.Draw(batches[i].First, batches[i].Count, translucent: true);
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(buffer);

    private Span<Matrix4x4> PosesByBatch()
    {
        var all = CollectionsMarshal.AsSpan(batches);
        var end = 0;
        foreach (ref var batch in all)
            batch.First = end += batch.Count;

        // Each batch fills from its end, which leaves First at its start.
        CollectionsMarshal.SetCount(poses, copies.Count);
        for (var i = copies.Count - 1; i >= 0; i--)
            poses[--all[copies[i].Batch].First] = copies[i].Pose;
        return CollectionsMarshal.AsSpan(poses);
    }

    private record struct Batch(GpuMesh Mesh, int First = 0, int Count = 0);
}
