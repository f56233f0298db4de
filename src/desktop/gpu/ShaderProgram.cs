/*
 * Builds one GPU program from a single embedded GLSL source and sets its uniforms by name. The
 * constructor either leaves a working shader or throws a Failure. The setters find their target
 * through a shared cache of locations, and OpenGL applies a value to the program in use, so Use
 * comes before Set.
 */
namespace Furrowfield.Desktop.Gpu;

using System.Text;
using Furrowfield.Desktop.Launch;
using Raylib_cs;

/// <summary>A program from the shaders folder. One file holds both stages, told apart by VERTEX.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader shader;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string name, string defines = "")
    {
        var source = Encoding.UTF8.GetString(Embedded.Read($"{name}.glsl"));
        // GLSL wants #version ahead of everything else, so the defines follow it, and they precede
        // the source so that its conditions see them.
        shader = Raylib.LoadShaderFromMemory($"#version 330\n#define VERTEX\n{defines}\n{source}", $"#version 330\n{defines}\n{source}");

        // Raylib answers a broken shader with its default one.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new Failure(ExitCode.NoGraphics, $"The graphics driver rejected the \"{name}\" shader. Update the driver.");
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string uniform, float value) => Rlgl.SetUniform(Find(uniform), &value, (int)ShaderUniformDataType.Float, 1);

    public void Set(string uniform, Vector2 value) => Rlgl.SetUniform(Find(uniform), &value, (int)ShaderUniformDataType.Vec2, 1);

    public void Set(string uniform, Vector3 value) => Rlgl.SetUniform(Find(uniform), &value, (int)ShaderUniformDataType.Vec3, 1);

    public void Set(string uniform, Rgba value) => Set(uniform, new Vector3(value.R, value.G, value.B));

    /// <summary>
    /// System.Numerics keeps a translation in the last row, raylib in the last column, hence the
    /// transpose.
    /// </summary>
    public void Set(string uniform, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Find(uniform), Matrix4x4.Transpose(value));

    public void Dispose() => Raylib.UnloadShader(shader);

    /// <summary>
    /// Asks the driver once per name. An unknown name is cached as -1, which OpenGL ignores when
    /// setting.
    /// </summary>
    private int Find(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
            locations[uniform] = location = Raylib.GetShaderLocation(shader, uniform);
        return location;
    }
}
