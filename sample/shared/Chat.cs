namespace Sample;

/// <summary>What game and server agree on about the chat.</summary>
internal static class Chat
{
    /// <summary>How many characters a line may have.</summary>
    public const int LongestLine = 100;

    /// <summary>What players type for each emote, in the order of their numbers.</summary>
    public static readonly string[] Emotes = [":)", ":D", ":o", ":(", "<3"];

    /// <summary>The three digits by which rich text and the art know an emote.</summary>
    public static string NumberOf(string emote) => $"{Array.IndexOf(Emotes, emote) + 1:D3}";
}
