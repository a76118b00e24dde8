namespace Orvo.Core;

/// <summary>The message ids that the protocol keeps for itself.</summary>
public class MsgID
{
    /// <summary>The first reserved id; messages from here upward never reach the handlers.</summary>
    public const ushort REVERSED_MSG_ID = 65435;

    /// <summary>Opens a multi-packet transfer.</summary>
    public const ushort CMD_PREPARE_MULTI_PACKET = 65435;

    /// <summary>One chunk of a multi-packet transfer.</summary>
    public const ushort CMD_SEND_MULTI_PACKET = 65436;

    /// <summary>A keep-alive probe.</summary>
    public const ushort CMD_KEEP_ALIVE = 65437;

    /// <summary>The answer to a keep-alive probe.</summary>
    public const ushort MSG_KEEP_ALIVE = 65438;

    /// <summary>Has no handler: it is logged and ignored.</summary>
    public const ushort PING = 65439;
}
