namespace Sample;

/// <summary>The little pictures of the chat.</summary>
internal static class Emotes
{
    /// <summary>What players type for each, in the order of their numbers.</summary>
    public static readonly string[] Codes = [":)", ":D", ":o", ":(", "<3"];

    /// <summary>The three digits by which rich text and the art know an emote.</summary>
    public static string NumberOf(string code) => $"{Array.IndexOf(Codes, code) + 1:D3}";
}
