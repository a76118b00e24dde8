using System.IO.Compression;

namespace Sample.Art;

/// <summary>Makes the part of the sample's content that nobody writes by hand. The bytes are the same each time.</summary>
public static class Generator
{
    private const int ItemCount = 10_000;

    /// <summary>Adds pictures, sounds and the table of items to the bundles of a content folder.</summary>
    public static void AddTo(string contentFolder)
    {
        var bundles = Path.Combine(contentFolder, "bundles");
        Parallel.Invoke(
            () => SaveGameArt(Path.Combine(bundles, "art")),
            () => SaveLauncherArt(Path.Combine(bundles, "LauncherDlg")),
            () => Sounds.Save(Path.Combine(bundles, "sounds")),
            () => SaveItems(Path.Combine(bundles, "data", "items.zip")));
    }

    private static void SaveGameArt(string folder)
    {
        var sheet = new SpriteSheet(1640);
        MapArt.AddTo(sheet);
        HeroArt.AddTo(sheet);
        ItemArt.AddTo(sheet);
        InterfaceArt.AddTo(sheet);
        sheet.Save(folder);
    }

    // The launcher has a small sheet of its own, so that it shows without waiting for the game's.
    private static void SaveLauncherArt(string folder)
    {
        var sheet = new SpriteSheet(512);
        sheet.Add("logo", 340, MapArt.Logo);
        sheet.Add("glow", 128, p => p.Fill(Circle(50, 50, 35), Color.White, blur: 28));
        sheet.Add("bar", 500, 20, p => p.Fill(Box(50, 2, 100, 4, 2), Gold));
        InterfaceArt.AddPanel(sheet, "pill", 14);
        sheet.Save(folder);
    }

    private static void SaveItems(string file)
    {
        using var zip = ZipFile.Open(file, ZipArchiveMode.Create);
        var entry = zip.CreateEntry("tables/items.csv");
        entry.LastWriteTime = new DateTime(2000, 1, 1);

        using var table = new StreamWriter(entry.Open()) { NewLine = "\n" };
        var random = new RandomEx(5);
        table.WriteLine("# number, stone, kind, count, level, worth");
        for (var number = 1; number <= ItemCount; number++)
        {
            var stone = ItemArt.Stones[random.Next(ItemArt.Stones.Length)].Name;
            var kind = ItemArt.Kinds[random.Next(ItemArt.Kinds.Length)].Name;
            var level = random.Next(1, 31);
            table.WriteLine($"{number},{stone},{kind},{random.Next(1, 100)},{level},{level * random.Next(8, 20)}");
        }
    }
}
