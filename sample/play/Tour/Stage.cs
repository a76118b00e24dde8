using System.Drawing;
using Color = Orvo.Engine.Color;

namespace Sample.Play;

/// <summary>The tour's hands and eyes on the player's window. Points are pixels from its top left corner.</summary>
internal sealed class Stage(string pictureFolder) : IDisposable
{
    public static readonly Size DesignSize = new(720, 1280);

    private int pictureCount;

    /// <summary>Large enough for the window either way up.</summary>
    public VirtualScreen Screen { get; } = new(1280, 1280);

    public Size Size { get; private set; }

    public static bool Shows(Screenshot picture, Point point, Color color) => IsNear(picture[point.X, point.Y], color);

    public static bool Shows(Screenshot picture, Rectangle area, Color color) =>
        picture.ColorsIn(area).Any(pixel => IsNear(pixel, color));

    public void Resize(Size size)
    {
        Size = size;
        Screen.Resize(SamplePlayer.Title, size.Width, size.Height);
    }

    public void Click(Point point) => Screen.Click(point.X, point.Y);

    public void Drag(Point from, Size by)
    {
        Screen.Press(from.X, from.Y);
        Screen.MovePointer(from.X + by.Width / 2, from.Y + by.Height / 2);
        Screen.MovePointer(from.X + by.Width, from.Y + by.Height);
        Screen.Release();
    }

    public Screenshot AwaitColor(Point point, Color color) =>
        Screen.AwaitPicture(picture => Shows(picture, point, color), $"{(Color32)color} at {point}");

    public Screenshot AwaitColor(Rectangle area, Color color) =>
        Screen.AwaitPicture(picture => Shows(picture, area, color), $"{(Color32)color} in {area}");

    /// <summary>Does something, and waits until an area no longer looks as it did before.</summary>
    public Screenshot AwaitChange(Rectangle area, Action cause)
    {
        var before = Screen.Capture().ColorsIn(area).ToArray();
        cause();
        return Screen.AwaitPicture(picture => !picture.ColorsIn(area).SequenceEqual(before), $"a change in {area}");
    }

    /// <summary>Saves what the window shows now, or a picture taken earlier, under the next number, and gives the file's name.</summary>
    public string Save(string name, Screenshot? picture = null)
    {
        var file = $"{++pictureCount:D2}-{name}.png";
        (picture ?? Screen.Capture()).Cut(new(Point.Empty, Size)).SavePng(Path.Combine(pictureFolder, file));
        Console.WriteLine($"  {file}");
        return file;
    }

    /// <summary>
    /// Saves a moment that passes by itself. A starved machine may miss it, and then gets a picture of what came after:
    /// the logs are what prove such a step.
    /// </summary>
    public void SaveGlimpse(string name, Func<Screenshot, bool> isShown, Func<bool> isOver) =>
        Save(name, Screen.AwaitPicture(picture => isShown(picture) || isOver(), name));

    public void Dispose() => Screen.Dispose();

    /// <summary>Filtering and rounding move a colour by a step or two.</summary>
    private static bool IsNear(int pixel, Color color)
    {
        var seen = Color.FromRgb(pixel);
        return Math.Abs(seen.R - color.R) + Math.Abs(seen.G - color.G) + Math.Abs(seen.B - color.B) < 0.025f;
    }
}
