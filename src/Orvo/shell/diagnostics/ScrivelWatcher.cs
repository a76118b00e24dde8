using System.Reflection;
using System.Runtime.InteropServices;
using Orvo.Engine;
using Orvo.Scripting;

/// <summary>
/// Counts the script modules' calls of framework members that are not bound. The calls may come from any thread: a domain
/// keeps its own counts, and the watcher fetches them whenever it is read or switched. Use the watcher on the main thread.
/// </summary>
public sealed class ScrivelWatcher
{
    private readonly List<ScriptDomain> domains = [];
    private readonly Dictionary<string, int> byType = [];
    private readonly Dictionary<string, int> byMember = [];

    /// <summary>The watcher of both roots' domains.</summary>
    public static ScrivelWatcher Instance { get; } = new();

    /// <summary>Whether calls are counted and reports written. Calls made while it is off never show.</summary>
    public bool IsEnableWatchReflectCall
    {
        get;
        set
        {
            Collect();
            field = value;
        }
    } = true;

    /// <summary>The calls so far, by the full name of the declaring type.</summary>
    public IReadOnlyDictionary<string, int> reflectCallTypeStat => Collected(byType);

    /// <summary>The calls so far, by the member's signature, "@@@" and the full name of its type.</summary>
    public IReadOnlyDictionary<string, int> reflectCallMethodStat => Collected(byMember);

    /// <summary>Counts the calls of that domain's module from now on.</summary>
    public void Watch(ScriptDomain domain) => domains.Add(domain);

    /// <summary>Counts one call.</summary>
    public void WatchReflectCall(MethodBase method) => Count(method, 1);

    /// <summary>Writes the calls of each type to the engine console, most called first.</summary>
    public void OutputReflectCallBasedTypeStat() => Output(reflectCallTypeStat);

    /// <summary>Writes the calls of each member to the engine console, most called first.</summary>
    public void OutputReflectCallBaseMethodStat() => Output(reflectCallMethodStat);

    // A busy loop passes two thousand million calls within seconds; a count that wrapped would sort last.
    private static void Add(Dictionary<string, int> stat, string key, long calls)
    {
        ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(stat, key, out _);
        count = int.CreateSaturating(count + calls);
    }

    private Dictionary<string, int> Collected(Dictionary<string, int> stat)
    {
        Collect();
        return stat;
    }

    private void Collect()
    {
        foreach (var domain in domains)
            domain.CollectCalls(Count);
    }

    private void Count(MethodBase method, long calls)
    {
        if (!IsEnableWatchReflectCall)
            return;

        var type = method.DeclaringType?.FullName ?? "";
        Add(byType, type, calls);
        Add(byMember, $"{method}@@@{type}", calls);
    }

    private void Output(IReadOnlyDictionary<string, int> stat)
    {
        if (!IsEnableWatchReflectCall)
            return;

        var lines = stat.OrderByDescending(entry => entry.Value).Select(entry => $"{entry.Key,-70} {entry.Value,10}\n");
        EngineConsole.Info(string.Concat(lines));
    }
}
