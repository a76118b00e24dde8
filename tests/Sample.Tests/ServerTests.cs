/*
 * Checks the server's chat cleaning by direct calls, and its arguments, patch downloads and game
 * connections from outside. The port test starts a server process of its own, which ends at once.
 * The download and game tests instead talk to the one server that the collection's fixture keeps
 * running, so a case must leave it able to serve the next.
 */
using System.Net;
using Sample.Server;

namespace Sample.Tests;

[Collection(nameof(ServedSample))]
public sealed class ServerTests(ServedSample sample)
{
    private const ushort Login = 1;
    private const ushort Step = 2;
    private const ushort Chat = 3;

    /// <summary>
    /// Typed brackets come out as ‹ and ›, so real tags come only from smileys and mentions. In the
    /// third row the first bracket is replaced, then "&lt;3" becomes a tag, and the leftover
    /// "emote=001&gt;" stays plain text.
    /// </summary>
    [Theory]
    [InlineData("hi :) <3", "hi <emote=001> <emote=005>")]
    [InlineData("<url=x>a</url><r>", "‹url=x›a‹/url›‹r›")]
    [InlineData("<<3emote=001>", "‹<emote=005>emote=001›")]
    [InlineData("@a>b", "<color=FFC94AFF>@a</color>›b")]
    [InlineData("a\nb\e[31m", "a b [31m")]
    public void Lets_only_its_own_tags_into_chat(string typed, string markup) => Assert.Equal(markup, ChatMarkup.FromTyped(typed));

    /// <summary>
    /// The emoji takes two UTF-16 units, so a cut at 100 units would split it; the expected text
    /// has 100 characters in 101 units.
    /// </summary>
    [Fact]
    public void Cuts_a_long_line_between_characters() =>
        Assert.Equal(new string('a', 99) + "😀", ChatMarkup.FromTyped(new string('a', 99) + "😀😀"));

    [Theory]
    [InlineData("99999", "27481", "The patch port must be a number from 1 to 65535, not '99999'.")]
    [InlineData("27480", "0", "The game port must be a number from 1 to 65535, not '0'.")]
    public void Names_the_argument_that_is_no_port(string patchPort, string gamePort, string error)
    {
        using var server = new RunningProgram(
            "", "dotnet", Path.Combine(AppContext.BaseDirectory, "Sample.Server.dll"), ".", "purses.json", patchPort, gamePort);
        Assert.Equal(2, server.AwaitExit());
        Assert.Equal([error], server.Errors);
    }

    [Theory]
    [InlineData("/bundles/data", HttpStatusCode.OK)]
    [InlineData("/bundles/../game.zip", HttpStatusCode.NotFound)]
    [InlineData("/bundles/..%2F..%2Fsigning.private.xml", HttpStatusCode.NotFound)]
    [InlineData("/bundles/", HttpStatusCode.NotFound)]
    public async Task Serves_only_what_the_manifest_lists(string path, HttpStatusCode status)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // Otherwise Uri would shorten "/bundles/../game.zip" to "/game.zip" before sending, and
        // the server would never meet the dots.
        var asTyped = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        using var response = await client.GetAsync(new Uri($"http://127.0.0.1:{sample.Server.PatchPort}{path}", asTyped));
        Assert.Equal(status, response.StatusCode);
    }

    [Theory]
    [InlineData(false, Chat, """{"hero":"fox","text":"hi"}""")]
    [InlineData(true, Login, """{"device":"again"}""")]
    [InlineData(true, Step, """{"x":4,"y":2,"worth":0}""")] // a leap
    [InlineData(true, Step, """{"x":2147483647,"y":"9"}""")]
    [InlineData(true, Chat, """{"hero":"fox","text":7}""")]
    [InlineData(true, 99, "{}")]
    public async Task Throws_out_a_client_that_breaks_the_rules(bool logsIn, ushort message, string args)
    {
        // Without this option SetResult could run the rest of the test, with its blocking waits,
        // on the connection's callback thread.
        var connected = new TaskCompletionSource<RpcConnection?>(TaskCreationOptions.RunContinuationsAsynchronously);
        new NetClient("127.0.0.1", sample.Server.GamePort).ConnectAsyn((_, made, _, _) => connected.SetResult(made), null);
        var connection = (await connected.Task)!;
        connection.CanReceive = true;

        if (logsIn)
            connection.SendMessage(cookie: 1, Login, new Dbase { ["device"] = "test" }, compress: false);
        connection.SendMessage(cookie: 2, message, Dbase.RestoreJson(args), compress: false);

        Patience.Until(() => !connection.IsConnected, () => "the connection to be closed");
        sample.Server.Program.AwaitLine("breaks the rules");
    }
}
