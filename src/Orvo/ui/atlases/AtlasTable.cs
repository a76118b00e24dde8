/// <summary>An atlas's entries by name. Of two with one name, the later wins; an empty slot of the array is passed over.</summary>
internal sealed class AtlasTable<TEntry>(Func<TEntry, string?> nameOf) where TEntry : class
{
    private Dictionary<string, TEntry>? byName;

    /// <summary>Builds the table anew; without entries it stays as it was.</summary>
    public void Build(TEntry[]? entries)
    {
        if (entries is null)
            return;

        byName = new(entries.Length);
        foreach (var entry in entries)
        {
            if (entry is not null)
                byName[nameOf(entry) ?? ""] = entry;
        }
    }

    /// <summary>Looks a name up, building the table from <paramref name="entries"/> if there is none yet.</summary>
    public TEntry? Find(string? name, TEntry[]? entries)
    {
        if (string.IsNullOrEmpty(name))
            return null;

        if (byName is null)
            Build(entries);
        return byName?.GetValueOrDefault(name);
    }
}
