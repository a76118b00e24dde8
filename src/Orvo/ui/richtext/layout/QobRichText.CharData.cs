/*
 * Holds one quad's four corners, first measured from the line's left end and baseline. Of builds
 * them, LineData.OnFinish moves them into the text's space with MoveBy, and only then are they
 * ready for AddTo, which leaves them unchanged.
 */
using System.Numerics;
using Orvo.Engine;

public partial class QobRichText
{
    /// <summary>One quad of the mesh.</summary>
    public class CharData
    {
        public CharType cType;

        /// <summary>Clockwise from the top left.</summary>
        public Vertex[] vertices = new Vertex[4];

        internal static CharData Of(CharType type, Rect rect, Rect uv, Color32 top, Color32 bottom)
        {
            var quad = new CharData { cType = type };
            quad.vertices[0] = Vertex.At(new(0, 1), rect, uv, top);
            quad.vertices[1] = Vertex.At(new(1, 1), rect, uv, top);
            quad.vertices[2] = Vertex.At(new(1, 0), rect, uv, bottom);
            quad.vertices[3] = Vertex.At(new(0, 0), rect, uv, bottom);
            return quad;
        }

        internal void MoveBy(Vector3 distance)
        {
            // Going by reference changes the array's own corners, so repeated calls add up.
            foreach (ref var vertex in vertices.AsSpan())
                vertex.Position += distance;
        }

        /// <summary>Adds a shifted copy to a mesh, in one colour if one is given.</summary>
        internal void AddTo(MeshBuilder mesh, Vector2 shift, Color32? color = null)
        {
            mesh.AddQuad(Copy(vertices[0]), Copy(vertices[1]), Copy(vertices[2]), Copy(vertices[3]));

            // Without a colour, each corner keeps its own, which preserves the blend from top to
            // bottom.
            Vertex Copy(Vertex vertex) => new(vertex.Position + new Vector3(shift, 0), vertex.Uv, color ?? vertex.Color);
        }
    }
}
