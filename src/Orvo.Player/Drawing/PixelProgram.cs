/*
 * Joins one fixed vertex shader to a pixel shader built around the caller's expression.
 * SetScreenSize must be called on each program, as uniforms belong to the program, and Use selects
 * it for the draws that follow.
 */
using Raylib_cs;

namespace Orvo.Player;

/// <summary>A shader for the vertices of a draw list, which gives premultiplied colours.</summary>
internal sealed class PixelProgram : IDisposable
{
    /// <summary>
    /// Pixels map to the range -1 to 1: x = 360 on a screen 720 wide gives 0, the middle.
    /// Multiplying by position.z makes it the w that the device divides by, so the place stays the
    /// same while texel and tint are interpolated in perspective.
    /// </summary>
    private const string VertexShader = """
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        uniform vec2 screen;
        out vec2 texel;
        out vec4 tint;
        void main()
        {
            texel = vec2(uv.x, 1.0 - uv.y);
            tint = vec4(color.rgb * color.a, color.a);
            gl_Position = vec4(position.xy / screen * 2.0 - 1.0, 0.0, 1.0) * position.z;
        }
        """;

    private readonly Shader shader;
    private readonly int screenUniform;

    /// <param name="pixel">A GLSL expression of <c>picture</c>, <c>texel</c> and <c>tint</c>.</param>
    public PixelProgram(string pixel)
    {
        // The doubled dollar sign leaves GLSL's single braces alone; only the double braces are
        // filled in.
        shader = Raylib.LoadShaderFromMemory(VertexShader, $$"""
            #version 330
            in vec2 texel;
            in vec4 tint;
            uniform sampler2D picture;
            out vec4 pixel;
            void main()
            {
                pixel = {{pixel}};
            }
            """);
        screenUniform = Raylib.GetShaderLocation(shader, "screen");
    }

    public void SetScreenSize(Vector2 size) => Raylib.SetShaderValue(shader, screenUniform, size, ShaderUniformDataType.Vec2);

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Dispose() => Raylib.UnloadShader(shader);
}
