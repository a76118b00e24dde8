/// <summary>How a request to share something ended.</summary>
public enum ShareState
{
    Succeeded,
    Failed,
    Cancelled,
}
