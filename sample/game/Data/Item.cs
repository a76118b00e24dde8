namespace Sample.Game;

/// <summary>A row of the table of items.</summary>
internal sealed record Item(int Number, string Stone, string Kind, int Count, int Level, int Worth)
{
    public string Name => Language.Text("$item.name", Language.Text($"$stone.{Stone}"), Language.Text($"$kind.{Kind}"));

    public Sprite Icon => Assets.Sprite($"items/{Stone}-{Kind}");
}
