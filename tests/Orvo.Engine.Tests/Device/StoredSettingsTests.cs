/*
 * Checks that stored settings reach a JSON file in the persistent folder and are read back from
 * it. Restart stands for a new run of the game: it makes StoredSettings forget what it holds, so
 * that the next Get depends on the file.
 */
namespace Orvo.Engine.Tests;

public class StoredSettingsTests : ContentTest
{
    /// <summary>
    /// Worked out at each use, because the folder changes from one moment to the next in Restart.
    /// </summary>
    private static string SettingsFile => Path.Combine(App.PersistentFolder, "stored-settings.json");

    [Fact]
    public void Settings_outlive_the_run()
    {
        StoredSettings.Set("name", "\"勇者\"\n");
        StoredSettings.Set("other", "1");
        Restart();

        Assert.Equal(["\"勇者\"\n", "1", ""], new[] { "name", "other", "unset" }.Select(StoredSettings.Get));
        // No other file may remain in the folder, such as a temporary one from saving.
        Assert.Equal([SettingsFile], Directory.GetFiles(App.PersistentFolder));
    }

    [Fact]
    public void A_damaged_file_is_reported_and_can_be_replaced()
    {
        StoredSettings.Set("a", "1");
        // The text stops inside the value, before its closing quote.
        File.WriteAllText(SettingsFile, """{ "a": "1""");
        Restart();

        Assert.Equal("", StoredSettings.Get("a"));
        Assert.Contains("stored-settings.json(1,", Assert.Single(TakeConsole(ConsoleLevel.Error)));
        StoredSettings.Set("a", "2");
        Restart();
        Assert.Equal("2", StoredSettings.Get("a"));
    }

    [Fact]
    public void A_failed_save_throws_and_changes_nothing()
    {
        StoredSettings.Set("a", "1");
        File.Delete(SettingsFile);
        // A folder in the file's place makes the write fail. The error may be an IOException or an
        // UnauthorizedAccessException, and both are SystemExceptions.
        Directory.CreateDirectory(SettingsFile);

        Assert.ThrowsAny<SystemException>(() => StoredSettings.Set("a", "2"));
        Assert.Equal("1", StoredSettings.Get("a"));
    }

    private static void Restart()
    {
        var folder = App.PersistentFolder;
        App.PersistentFolder = "";
        // Reading while the folder points elsewhere makes the class drop the old values, and the
        // check proves it; without this, the tests could pass from memory alone.
        Assert.Equal("", StoredSettings.Get("a"));
        App.PersistentFolder = folder;
    }
}
