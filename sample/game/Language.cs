namespace Sample.Game;

/// <summary>Texts from the table "localize", and the switch between its two languages.</summary>
internal static class Language
{
    /// <summary>Tells the screens to write anew the texts that they put together themselves.</summary>
    public static event Action? Changed;

    /// <summary>The text of a "$key", with the values in its {0}, {1} and so on.</summary>
    public static string Text(string key, params object[] values) => string.Format(Localize.GetString(key), values);

    /// <summary>Changes to the other language, now and for later runs.</summary>
    public static void Switch(SceneObject canvas)
    {
        Localize.Language = Localize.Language == "cn" ? "en" : "cn";
        Localize.SetLanguageSetting(Localize.Language);
        canvas.AllBelow<LocalizeText>(includeInactive: true).ForEach(text => text.Sync());
        Changed?.Invoke();
        LogMgr.Instance.Info($"Language: {Localize.Language}");
    }
}
