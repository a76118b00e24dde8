/*
 * Runs the chat screen, from the typed text to the stacked lines. Send filters the text and passes
 * it to the server without showing it; a line appears only when ChatArrived brings a message to
 * Receive, which adds it, restacks all and plays a sound. The guide's tips use the same AddLine,
 * but rewrite themselves when the language changes.
 */
namespace Sample.Game;

/// <summary>What is typed goes through the word filter to the server, and comes back to everyone as rich text.</summary>
internal sealed class ChatScreen : View
{
    private const int MostLines = 40;
    private const float Gap = 18;

    private readonly ServerLink server;
    private readonly Roster roster;
    private readonly FTree filter = Tables.ReadWordFilter();
    private readonly List<ChatLine> lines = [];
    private readonly ScrollView scroll;
    private readonly TextField field;

    public ChatScreen(Transform parent, ServerLink server, Roster roster) : base("ChatScreen", parent)
    {
        (this.server, this.roster) = (server, roster);
        scroll = Outlet<ScrollView>("Scroll");
        field = new TextField(Outlet<Transform>("Field"), onEnter: Send);
        OnClick("Send", Send);

        QobRichText.emotePngPathFormat = "emotes/{0}";
        foreach (var code in Chat.Emotes)
        {
            var name = $"emotes/{Chat.NumberOf(code)}";
            // The registered name has to match emotePngPathFormat filled with the emote's number.
            UUtils.RegisterSprite(name, Assets.Sprite(name));
            OnClick(name, () => field.Type(code));
        }

        AddTip("$chat.welcome");
        AddTip("$chat.help");
        Stack();
        // Handlers run in the order they were added, so the tips have their new text before Stack
        // measures them.
        Language.Changed += Stack;
        server.ChatArrived += Receive;
    }

    public override void Update() => field.Update();

    private void Send()
    {
        // Returning early leaves the typed text in the field, so it can be sent once the server is
        // online.
        if (!server.IsOnline || string.IsNullOrWhiteSpace(field.Content))
            return;

        server.Tell(Message.Chat, new() { ["hero"] = roster.Chosen.Id, ["text"] = filter.Process(field.Content.Trim()) });
        field.Content = "";
    }

    private void Receive(Dbase message)
    {
        var (name, text) = ((string)message["name"]!, (string)message["text"]!);
        AddLine().Show(name, roster.Find((string)message["hero"]!), text, isOwn: name == server.Name);
        Stack();
        Outlet<AudioSource>("Sound").Play();
        LogMgr.Instance.Info($"Heard {name}: {text}");
    }

    private void AddTip(string key)
    {
        var line = AddLine();
        Show();
        Language.Changed += Show;

        void Show()
        {
            // AddLine may have destroyed this line to make room while the handler is still
            // subscribed.
            if (line.Owner.IsAlive)
                line.Show(Language.Text("$chat.guide"), roster.Find("frog"), Language.Text(key), isOwn: false);
        }
    }

    private ChatLine AddLine()
    {
        if (lines.Count == MostLines)
        {
            lines[0].Owner.DestroyNow();
            lines.RemoveAt(0);
        }
        lines.Add(new ChatLine(scroll.Content!));
        return lines[^1];
    }

    /// <summary>Puts the lines one below another, and scrolls to the last.</summary>
    private void Stack()
    {
        var top = Gap;
        foreach (var line in lines)
        {
            line.Rectangle.AnchoredPosition = new(0, -top);
            // Lines of height 60 and 40 start at 18 and 96, and the content becomes 154 high, with
            // a gap at both ends.
            top += line.Rectangle.Size.Y + Gap;
        }
        scroll.Content!.Size = scroll.Content.Size with { Y = top };
        scroll.VerticalPosition = 0;
    }
}
