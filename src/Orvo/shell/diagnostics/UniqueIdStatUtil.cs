using Orvo.Core;

/// <summary>Counts the <see cref="UniqueIdStat"/> objects of each class that have not been collected yet. Any thread.</summary>
public static class UniqueIdStatUtil
{
    private static readonly Dictionary<Type, int> dic = [];

    /// <summary>Whether objects count themselves; switch it on before making those of interest.</summary>
    public static bool IsEnabled { get; set; }

    /// <summary>Counts one more object of that class.</summary>
    public static void NewObject(UniqueIdStat ob)
    {
        lock (UniqueIdStat.synObj)
            dic[ob.GetType()] = dic.GetValueOrDefault(ob.GetType()) + 1;
    }

    /// <summary>Counts one object fewer, if the class has been counted at all.</summary>
    public static void DeleteObject(UniqueIdStat ob)
    {
        lock (UniqueIdStat.synObj)
        {
            if (dic.TryGetValue(ob.GetType(), out var count))
                dic[ob.GetType()] = count - 1;
        }
    }

    /// <summary>Logs each class with its count at INFO, the rarest first. No file is written.</summary>
    public static void Output(string? fileName)
    {
        KeyValuePair<Type, int>[] counts;
        lock (UniqueIdStat.synObj)
            counts = [.. dic.OrderBy(pair => pair.Value)];

        foreach (var (type, count) in counts)
            LogMgr.Instance.Info("{0} {1}", type, count);
    }
}
