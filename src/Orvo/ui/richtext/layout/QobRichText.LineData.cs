using System.Numerics;
using System.Text;
using Orvo.Engine;

public partial class QobRichText
{
    /// <summary>One line. Its parts are measured from its left end and baseline until <see cref="OnFinish"/> places them.</summary>
    public class LineData(QobRichText owner)
    {
        private static readonly Vector2[] OutlineShifts = [new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];

        public readonly QobRichText qobRichText = owner;
        public readonly List<CharData> charDatas = [];
        public readonly List<AssetData> assetDatas = [];
        public readonly List<LinkData> linkDatas = [];

        // The top left corner, and the size.
        public float x;
        public float y;
        public float z;
        public float width;
        public float height;

        // How far the glyphs reach from the baseline, and the span between.
        public float charMinY;
        public float charMaxY;
        public float charMaxHeight;

        /// <summary>Adds a glyph, and makes the line tall enough for it.</summary>
        public void AddCharData(Rune cstr, Glyph ci, float charBeginX, float charEndX, Color32 topColor, Color32 bottomColor)
        {
            charMinY = Math.Min(charMinY, ci.Bounds.Y);
            charMaxY = Math.Max(charMaxY, ci.Bounds.Max.Y);
            charMaxHeight = charMaxY - charMinY;
            height = Math.Max(height, charMaxHeight);

            var rect = ci.Bounds with { X = charBeginX, Width = charEndX - charBeginX };
            if (cstr.Value != '\n')
                charDatas.Add(CharData.Of(CharType.Normal, rect, ci.Uv, topColor, bottomColor));
        }

        /// <summary>Adds a line as thick as the font's "_"; false when there is none, or it has no length.</summary>
        public bool AddWireData(WireData? wireData)
        {
            if (wireData is null || wireData.beginX >= wireData.endX)
                return false;

            // The middle of a block glyph is solid ink in the font's own texture, so lines and text share one mesh.
            var rect = new Rect(wireData.beginX, 0, wireData.endX - wireData.beginX, qobRichText.GlyphOf('_').Bounds.Height);
            var block = qobRichText.GlyphOf('▇').Uv;
            var uv = new Rect(block.Min + block.Size / 4, block.Size / 2);
            var type = wireData.wireType == WireType.UnderWire ? CharType.UnderWire : CharType.DeleteWire;
            charDatas.Add(CharData.Of(type, rect, uv, wireData.uColor, wireData.uColor));
            return true;
        }

        /// <summary>Adds a picture whose left edge is <paramref name="emoteX"/>, and makes the line tall enough for it.</summary>
        public void AddAssetData(AssetData? assetData, float emoteX)
        {
            if (assetData is null)
                return;

            assetData.x = emoteX;
            height = Math.Max(height, assetData.height);
            assetDatas.Add(assetData);
        }

        /// <summary>Adds a link whose right edge is <paramref name="endX"/>.</summary>
        public void AddLinkData(LinkData? linkData, float endX)
        {
            if (linkData is null)
                return;

            linkData.rect.Width = endX - linkData.rect.X;
            linkDatas.Add(linkData);
        }

        /// <summary>Moves every part into the text's local space, standing on the bottom of the line.</summary>
        public void OnFinish()
        {
            var bottom = y - height;
            foreach (var quad in charDatas)
            {
                var lift = quad.cType switch
                {
                    CharType.Normal => -charMinY,
                    CharType.DeleteWire => charMaxHeight / 2,
                    _ => 0,
                };
                quad.MoveBy(new(x, bottom + lift, z));
            }
            foreach (var picture in assetDatas)
                (picture.x, picture.y) = (x + picture.x + picture.width / 2, bottom + picture.height / 2);
            foreach (var link in linkDatas)
                link.rect = new(x + link.rect.X, bottom, link.rect.Width, charMaxHeight);
        }

        /// <summary>Adds the quads to a mesh, on whole screen pixels, each glyph after the four copies that outline it.</summary>
        public void OnPopulateCharMesh(MeshBuilder mesh)
        {
            foreach (var quad in charDatas)
            {
                var corner = quad.vertices[0].Position.AsVector2();
                var snap = PixelGrid.Snap(corner, qobRichText.laidOutScale) - corner;
                if (quad.cType == CharType.Normal && qobRichText.m_IsNeedOutLine)
                {
                    foreach (var shift in OutlineShifts)
                        quad.AddTo(mesh, snap + shift, qobRichText.m_OutLineColor);
                }
                quad.AddTo(mesh, snap);
            }
        }
    }
}
