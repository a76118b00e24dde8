/// <summary>How the showing of an ad ended. Modules are given the number.</summary>
public enum AdResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
