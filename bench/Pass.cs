namespace Furrowfield.Bench;

using Furrowfield.Content.Tuning;

/// <summary>A straight stretch to drive.</summary>
internal readonly record struct Pass(Spot Start, float Metres)
{
    private const float RunUpMetres = 7, ClearanceMetres = 3;

    /// <summary>With the crop close on the left. It ends where the field does, so the crop is in every picture.</summary>
    public static Pass Beside(int field, float yaw) => Along(field, yaw, width => width / 2 + ClearanceMetres);

    public static Pass Through(int field, float yaw) => Along(field, yaw, _ => 0);

    private static Pass Along(int field, float yaw, Func<float, float> toTheRight)
    {
        var area = FarmLayout.Fields[field].Area;
        var size = Vector3.Abs(Vector3.Transform(new Vector3(area.Width, 0, area.Depth), Maths.Yaw(yaw)));
        var start = new Spot(area.Centre.X, area.Centre.Z, yaw).ToWorld(new(toTheRight(size.X), 0, size.Z / 2 + RunUpMetres));
        return new Pass(new Spot(start.X, start.Z, yaw), RunUpMetres + size.Z);
    }
}
