/// <summary>A base for objects with an id of their own, which <see cref="UniqueIdStatUtil"/> can count. Any thread.</summary>
public class UniqueIdStat
{
    internal static readonly Lock synObj = new();

    private static int gUniqueID;

    public UniqueIdStat()
    {
        lock (synObj)
            UniqueID = gUniqueID++;

        if (UniqueIdStatUtil.IsEnabled)
            UniqueIdStatUtil.NewObject(this);
    }

    ~UniqueIdStat()
    {
        if (UniqueIdStatUtil.IsEnabled)
            UniqueIdStatUtil.DeleteObject(this);
    }

    /// <summary>Counts up from 0 across all classes, in the order in which the objects were made.</summary>
    public int UniqueID { get; set; }
}
