namespace Sample.Game;

/// <summary>The game's tables, read from the bundle "data".</summary>
internal static class Tables
{
    /// <summary>Mounts the zip of large tables. Only a file can be mounted, so it is first taken out of its bundle.</summary>
    public static void Mount()
    {
        var file = Path.Combine(Directory.CreateDirectory(App.PersistentFolder).FullName, "items.zip");
        File.WriteAllBytes(file, Assets.Data("items.zip").Bytes);
        Resource.MountZip(Resource.MountPoint.ONE, file, root: "tables");
    }

    public static List<Item> ReadItems() => RowsOf(Resource.ReadFile("items.csv")!).ConvertAll(row =>
        new Item(int.Parse(row[0]), row[1], row[2], int.Parse(row[3]), int.Parse(row[4]), int.Parse(row[5])));

    public static List<Hero> ReadHeroes() => RowsOf(Assets.Data("heroes.csv").Bytes).ConvertAll(row =>
        new Hero(row[0], [int.Parse(row[1]), int.Parse(row[2]), int.Parse(row[3])]));

    public static FTree ReadWordFilter()
    {
        var filter = new FTree();
        RowsOf(Assets.Data("forbidden-words.csv").Bytes).ForEach(row => row.ForEach(filter.InsertWord));
        return filter;
    }

    private static List<List<string>> RowsOf(byte[] csv) => CsvHelper.TryParse(csv)!;
}
