namespace Orvo.Engine;

/// <summary>Stretches a whole texture over its rectangle, such as a video's picture.</summary>
public class RawImage : Graphic
{
    /// <summary>Without one, the rectangle is a plain colour.</summary>
    public Texture? Texture { get; set => Change(ref field, value); }

    public override Texture MainTexture => Texture ?? Texture.White;
}
