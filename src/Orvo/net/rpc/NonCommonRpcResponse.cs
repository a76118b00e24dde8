namespace Orvo.Core;

/// <summary>Sentinels with which a script module can stand in for a response that never came.</summary>
public class NonCommonRpcResponse(uint type)
{
    public static readonly NonCommonRpcResponse Timeout = new(1);
    public static readonly NonCommonRpcResponse NetworkExeception = new(2);
    public static readonly NonCommonRpcResponse SysException = new(3);

    public uint Type { get; } = type;

    /// <summary>The sentinel of a code from 0 to 2; each code is one below its sentinel's <see cref="Type"/>.</summary>
    public static NonCommonRpcResponse ConvertToObject(uint type) => type switch
    {
        0 => Timeout,
        1 => NetworkExeception,
        2 => SysException,
        _ => throw new NotSupportedException($"No response has the code {type}."),
    };
}
