using Silk.NET.OpenGL;
using Shader = Vurn.Engine.Shader;

namespace Vurn.Desktop;

/// <summary>
/// One pass of a shader compiled with one choice of keywords. The code of "Name" is in shaders/name.vert and
/// shaders/name.frag, for which default.vert and sprite.frag stand in; each enabled keyword is defined as a macro, and so
/// is the pass's name, upper-cased and followed by "_PASS".
/// </summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private readonly GL m_Gl;
    private readonly uint m_Handle;
    private readonly int m_MatrixLocation;
    private readonly int m_CopiesLocation;
    private readonly (int Location, bool IsFloat)[] m_Values;

    public GlProgram(GL gl, Shader shader, int pass, int keywords)
    {
        m_Gl = gl;
        m_Handle = gl.CreateProgram();
        Link(shader, pass, keywords);

        m_MatrixLocation = gl.GetUniformLocation(m_Handle, "_Matrix");
        m_CopiesLocation = gl.GetUniformLocation(m_Handle, "_InstanceCopies");
        var floats = FindFloatUniforms();
        m_Values = [.. shader.Values.Select(value => (gl.GetUniformLocation(m_Handle, value.Name), floats.Contains(value.Name)))];

        gl.UseProgram(m_Handle);
        foreach (var (unit, sampler) in shader.Textures.Concat(shader.Buffers).Index())
            gl.Uniform1(gl.GetUniformLocation(m_Handle, sampler), unit);
    }

    public void Use(Matrix4x4 matrix, ReadOnlySpan<Vector4> values)
    {
        m_Gl.UseProgram(m_Handle);

        // Read as columns, the rows of a matrix for row vectors are the same transform for column vectors.
        m_Gl.UniformMatrix4(m_MatrixLocation, 1, transpose: false, (float*)&matrix);
        for (int i = 0; i < values.Length; i++)
        {
            var (location, isFloat) = m_Values[i];
            var value = values[i];
            if (isFloat)
                m_Gl.Uniform1(location, value.X);
            else
                m_Gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
        }
    }

    /// <summary>Whether each instance may hold several copies of the mesh, which the shader then tells apart.</summary>
    public bool DrawsCopies => m_CopiesLocation >= 0;

    /// <summary>For a shader that <see cref="DrawsCopies"/>: the copies in an instance, and the instances that they stand for.</summary>
    public void UseCopies(int copies, int verticesInACopy, int instanceCount) =>
        m_Gl.Uniform3(m_CopiesLocation, copies, verticesInACopy, instanceCount);

    public void Dispose() => m_Gl.DeleteProgram(m_Handle);

    private static string? ReadSource(string fileName)
    {
        using var stream = typeof(GlProgram).Assembly.GetManifestResourceStream(fileName);
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }

    private void Link(Shader shader, int pass, int keywords)
    {
        var defines = shader.Keywords.Where((_, bit) => (keywords >> bit & 1) != 0)
            .Append($"{shader.Passes[pass].Name.ToUpperInvariant()}_PASS")
            .Select(name => $"#define {name}\n");
        string header = $"#version 330 core\n{string.Concat(defines)}#line 1\n";
        string name = shader.Name.ToLowerInvariant();
        Attach(shader, ShaderType.VertexShader, header + (ReadSource($"{name}.vert") ?? ReadSource("default.vert")));
        Attach(shader, ShaderType.FragmentShader, header + (ReadSource($"{name}.frag") ?? ReadSource("sprite.frag")));

        m_Gl.LinkProgram(m_Handle);
        if (m_Gl.GetProgram(m_Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"Cannot link the shader \"{shader}\": {m_Gl.GetProgramInfoLog(m_Handle)}");
    }

    private void Attach(Shader shader, ShaderType type, string source)
    {
        uint stage = m_Gl.CreateShader(type);
        m_Gl.ShaderSource(stage, source);
        m_Gl.CompileShader(stage);
        if (m_Gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"Cannot compile the {type} of \"{shader}\": {m_Gl.GetShaderInfoLog(stage)}");

        // An attached stage lives on until its program goes.
        m_Gl.AttachShader(m_Handle, stage);
        m_Gl.DeleteShader(stage);
    }

    private HashSet<string> FindFloatUniforms()
    {
        HashSet<string> names = [];
        int count = m_Gl.GetProgram(m_Handle, ProgramPropertyARB.ActiveUniforms);
        for (uint i = 0; i < count; i++)
        {
            string name = m_Gl.GetActiveUniform(m_Handle, i, out _, out UniformType type);
            if (type == UniformType.Float)
                names.Add(name);
        }

        return names;
    }
}
