/// <summary>The directions of a square grid whose x grows to the right and whose y grows upward.</summary>
/// <remarks>An instance carries nothing; the class is not static so that reflection can make one, as of any class.</remarks>
public class GDir
{
    public const int INVALID = 0;
    public const int UP = 1;
    public const int DOWN = 2;
    public const int LEFT = 3;
    public const int RIGHT = 4;
    public const int LEFTUP = 5;
    public const int LEFTDOWN = 6;
    public const int RIGHTUP = 7;
    public const int RIGHTDOWN = 8;
}
