using System.Text.RegularExpressions;

namespace Sample.Server;

/// <summary>Turns what a player typed into rich text: emotes, "@name" in colour, and "#42" as a link to that item.</summary>
public static class ChatMarkup
{
    private static readonly Regex Special =
        new(string.Join('|', [.. Chat.Emotes.Select(Regex.Escape), @"@\w+", "#[0-9]{1,5}", @"[<>\p{Cc}]"]));

    /// <summary>One pass that replaces every angle bracket too, so the only tags in the result are those written here.</summary>
    public static string FromTyped(string text) =>
        Special.Replace(string.Concat(text.EnumerateRunes().Take(Chat.LongestLine)), match => match.Value switch
        {
            var code when Chat.Emotes.Contains(code) => $"<emote={Chat.NumberOf(code)}>",
            ['@', ..] name => $"<color=FFC94AFF>{name}</color>",
            ['#', .. var item] => $"<url={item}><color=7FE0F0FF><u>#{item}</u></color></url>",
            "<" => "‹",
            ">" => "›",
            _ => " ",
        });
}
