using Raylib_cs;

namespace Plunko.Desktop;

/// <summary>A fragment shader from the embedded Shaders folder, joined to the one vertex shader.</summary>
internal sealed unsafe class GpuShader(string name) : IDisposable
{
    private readonly Shader shader = Raylib.LoadShaderFromMemory(Source("Corner.vert"), Source($"{name}.frag"));
    private readonly Dictionary<string, int> locations = [];

    public void Use() => Rlgl.EnableShader(shader.Id);

    /// <summary>In the shader, a vector is multiplied from the left, as it is here.</summary>
    public void Set(string uniform, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(uniform), value);

    public void Set(string uniform, Vector4 value) =>
        Rlgl.SetUniform(Locate(uniform), &value, (int)ShaderUniformDataType.Vec4, 1);

    public void Dispose() => Raylib.UnloadShader(shader);

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(GpuShader).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private int Locate(string uniform)
    {
        if (!locations.TryGetValue(uniform, out int location))
            locations[uniform] = location = Raylib.GetShaderLocation(shader, uniform);
        return location;
    }
}
