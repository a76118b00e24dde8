namespace Sample.Game;

/// <summary>A row of the table of heroes.</summary>
/// <param name="Talents">Courage, wit and luck, each out of 10.</param>
internal sealed record Hero(string Id, int[] Talents)
{
    public Sprite Figure => Assets.Sprite($"heroes/{Id}");

    public Sprite Card => Assets.Sprite($"cards/{Id}");
}
