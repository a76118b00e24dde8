using Raylib_cs;

namespace Orvo.Player;

/// <summary>Draws a draw list with one upload of vertices, and one call for each batch.</summary>
internal sealed unsafe class DrawListRenderer : IDisposable
{
    private const string VertexShader = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        uniform vec2 screen;
        noperspective out vec2 texel;
        noperspective out vec4 tint;
        void main()
        {
            texel = vec2(uv.x, 1.0 - uv.y);
            tint = vec4(color.rgb * color.a, color.a);
            gl_Position = vec4(position / screen * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    private const string PixelShader = """
        #version 330
        noperspective in vec2 texel;
        noperspective in vec4 tint;
        uniform sampler2D picture;
        out vec4 pixel;
        void main()
        {
            pixel = texture(picture, texel) * tint;
        }
        """;

    private readonly TextureCache textures = new();
    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexShader, PixelShader);
    private readonly uint layout = Rlgl.LoadVertexArray();
    private readonly int screenUniform;
    private Vertex[] corners = [];
    private uint buffer;

    public DrawListRenderer()
    {
        screenUniform = Raylib.GetShaderLocation(shader, "screen");
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
    }

    public void Draw(DrawList list)
    {
        Rlgl.Viewport(0, 0, App.ScreenWidth, App.ScreenHeight);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.SetShaderValue(shader, screenUniform, App.Screen.Size, ShaderUniformDataType.Vec2);
        Rlgl.EnableShader(shader.Id);
        Rlgl.EnableVertexArray(layout);
        Upload(list);

        Rlgl.EnableScissorTest();
        foreach (var batch in list.Batches)
        {
            var clip = batch.Clip.Intersect(App.Screen);
            var (min, max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
            Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
            Rlgl.EnableTexture(textures.IdOf(batch.Texture));
            Rlgl.DrawVertexArray(batch.FirstIndex, batch.IndexCount);
        }
        Rlgl.DisableScissorTest();
        textures.EndFrame();
    }

    public void Dispose()
    {
        textures.Dispose();
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(layout);
        Raylib.UnloadShader(shader);
    }

    // The library draws by 16-bit indices only, so each triangle is given corners of its own instead.
    private void Upload(DrawList list)
    {
        var indices = list.Indices;
        var vertices = list.Vertices;
        if (indices.IsEmpty)
            return;
        if (indices.Length > corners.Length)
            Grow(indices.Length * 2);

        for (var i = 0; i < indices.Length; i++)
            corners[i] = vertices[indices[i]];

        fixed (Vertex* data = corners)
            Rlgl.UpdateVertexBuffer(buffer, data, indices.Length * sizeof(Vertex), 0);
    }

    private void Grow(int capacity)
    {
        corners = new Vertex[capacity];
        Rlgl.UnloadVertexBuffer(buffer);
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
        Describe(0, 2, Rlgl.FLOAT, offset: 0);
        Describe(1, 2, Rlgl.FLOAT, offset: sizeof(Vector3));
        Describe(2, 4, Rlgl.UNSIGNED_BYTE, offset: sizeof(Vector3) + sizeof(Vector2));

        static void Describe(uint location, int channels, int type, int offset)
        {
            Rlgl.SetVertexAttribute(location, channels, type, type != Rlgl.FLOAT, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(location);
        }
    }
}
