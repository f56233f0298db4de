namespace Furrowfield.Content.Models.Shapes;

/// <summary>Ways of placing and repeating shapes.</summary>
internal static class Arrangements
{
    /// <summary>Adds shapes in a frame that is turned about the upright axis and then moved.</summary>
    public static MeshBuilder Turned(this MeshBuilder mesh, float yaw, Vector3 position, Action<MeshBuilder> shapes) =>
        mesh.At(position, shapes, new(0, yaw, 0));

    /// <summary>Adds shapes on a wall and on the wall opposite. The first wall faces along the yaw, at a distance from the origin.</summary>
    public static MeshBuilder OnOppositeWalls(this MeshBuilder mesh, float yaw, float distance, Action<MeshBuilder> shapes)
    {
        void Wall(MeshBuilder turned) => turned.At(new(0, 0, -distance), shapes);
        return mesh.Turned(yaw, default, Wall).Turned(yaw + 180, default, Wall);
    }

    /// <summary>Repeats a part at even steps across a width.</summary>
    public static MeshBuilder Across(this MeshBuilder mesh, int count, float width, Action<MeshBuilder> part)
    {
        for (var i = 0; i < count; i++)
            mesh.At(Vector3.UnitX * width * ((i + 0.5f) / count - 0.5f), part);
        return mesh;
    }

    /// <summary>Repeats a part evenly round the upright axis.</summary>
    public static MeshBuilder Around(this MeshBuilder mesh, int count, Action<MeshBuilder> part, float from = 0)
    {
        for (var i = 0; i < count; i++)
            mesh.At(default, part, new(0, from + i * 360f / count, 0));
        return mesh;
    }
}
