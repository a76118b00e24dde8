/// <summary>Why a download failed: what kind of failure it was, and the exception behind it.</summary>
[Bound]
public class ExceptionShell(string? state, Exception? org) : Exception(org?.Message, org)
{
    internal const string Web = "web";
    internal const string IO = "io";

    /// <summary>"web" for the network, an HTTP status or a wrong digest; "io" for the file.</summary>
    public string? state = state;

    /// <summary>The exception behind the failure.</summary>
    public Exception? inner = org;

    /// <summary>Wraps an exception without saying of what kind it is.</summary>
    public ExceptionShell(Exception? org)
        : this(null, org)
    {
    }
}
