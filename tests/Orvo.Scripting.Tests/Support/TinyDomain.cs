namespace Orvo.Scripting.Tests;

internal static class TinyDomain
{
    public static byte[] ModuleBytes { get; } = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "TinyModule.dll"));

    /// <summary>A fresh domain with the tiny module loaded and its host bound, still open for registrations.</summary>
    public static ScriptDomain Load()
    {
        var domain = new ScriptDomain();
        using (var stream = new MemoryStream(ModuleBytes))
            domain.Load(stream);

        domain.AddBindings<MarkAttribute>(typeof(Meter).Assembly);
        return domain;
    }

    /// <summary>Calls the module's static method "Type.Method".</summary>
    public static object? Call(this ScriptDomain domain, string name, params object?[] arguments)
    {
        var parts = name.Split('.');
        return ScriptDomain.Invoke(ScriptDomain.GetMethod(domain.GetType(parts[0]), parts[1], arguments.Length), null, arguments);
    }
}
