/*
 * Turns a frame's draw list into device calls: Draw copies the vertices into one buffer, then
 * walks the batches in order, giving each its clip rectangle, shader and texture. The field
 * initialisers already load shaders and a vertex array, so a graphics context must be current
 * before construction and until Dispose is over. The vertex buffer itself comes with the first
 * list that has indices.
 */
using Raylib_cs;

namespace Orvo.Player;

/// <summary>Draws a draw list with one upload of vertices, and one call for each batch.</summary>
internal sealed unsafe class DrawListRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly PixelProgram textured = new("texture(picture, texel) * tint");

    // Without a graphics card, not sampling the white pixel halves the cost of a plain area.
    private readonly PixelProgram plain = new("tint");

    private readonly uint layout = Rlgl.LoadVertexArray();
    private Vertex[] corners = [];
    private uint buffer;

    public DrawListRenderer()
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
    }

    public void Draw(DrawList list)
    {
        Rlgl.Viewport(0, 0, App.ScreenWidth, App.ScreenHeight);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        textured.SetScreenSize(App.Screen.Size);
        plain.SetScreenSize(App.Screen.Size);
        // Bound before Upload, because Grow records the vertex attributes in whichever vertex
        // array is bound.
        Rlgl.EnableVertexArray(layout);
        Upload(list);

        Rlgl.EnableScissorTest();
        foreach (var batch in list.Batches)
        {
            var clip = batch.Clip.Intersect(App.Screen);
            // The corners are rounded, not the size, so clips that share an edge still meet: 10.4
            // to 20.6 becomes 10 to 21, 11 pixels wide.
            var (min, max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
            Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
            (batch.Texture == Texture.White ? plain : textured).Use();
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
        textured.Dispose();
        plain.Dispose();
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

        // Corner i stands for index i, so a batch's index range serves unchanged as its vertex
        // range. A quad with indices 0, 1, 2, 2, 3, 0 takes six corners from four vertices.
        for (var i = 0; i < indices.Length; i++)
            corners[i] = vertices[indices[i]];

        fixed (Vertex* data = corners)
            Rlgl.UpdateVertexBuffer(buffer, data, indices.Length * sizeof(Vertex), 0);
    }

    private void Grow(int capacity)
    {
        corners = new Vertex[capacity];
        // On the first call this is 0, which OpenGL ignores. Nothing is copied over, since Upload
        // rewrites the corners for each list.
        Rlgl.UnloadVertexBuffer(buffer);
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
        // Attributes refer to the buffer bound when they are set, so each new buffer needs them
        // described again.
        Describe(0, 3, Rlgl.FLOAT, offset: 0);
        Describe(1, 2, Rlgl.FLOAT, offset: sizeof(Vector3));
        Describe(2, 4, Rlgl.UNSIGNED_BYTE, offset: sizeof(Vector3) + sizeof(Vector2));

        static void Describe(uint location, int channels, int type, int offset)
        {
            // Bytes are normalised, so a colour channel of 255 reaches the shader as 1.0.
            Rlgl.SetVertexAttribute(location, channels, type, type != Rlgl.FLOAT, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(location);
        }
    }
}
