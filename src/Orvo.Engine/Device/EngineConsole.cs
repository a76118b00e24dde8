namespace Orvo.Engine;

/// <summary>The developer's console. Any thread may write; entries may hold &lt;color=…&gt; tags.</summary>
public static class EngineConsole
{
    /// <summary>Raised for each entry, on the writer's thread. The host decides where entries are shown.</summary>
    public static event Action<ConsoleLevel, string>? Written;

    public static void Info(string text) => Written?.Invoke(ConsoleLevel.Info, text);

    public static void Warning(string text) => Written?.Invoke(ConsoleLevel.Warning, text);

    public static void Error(string text) => Written?.Invoke(ConsoleLevel.Error, text);

    /// <summary>Writes an error entry with the exception's type, message and stack trace.</summary>
    public static void Error(Exception exception) => Error(exception.ToString());
}
