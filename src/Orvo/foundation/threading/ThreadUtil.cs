namespace Orvo.Core;

/// <summary>Makes named threads. The caller starts them.</summary>
public static class ThreadUtil
{
    /// <summary>A background thread, which does not keep the process alive.</summary>
    public static Thread NewBg(string name, ThreadStart start, ThreadPriority priority) =>
        Configure(new Thread(start), name, priority, isBg: true);

    /// <summary>A background thread whose body takes the argument given when it is started.</summary>
    public static Thread NewBg(string name, ParameterizedThreadStart start, ThreadPriority priority) =>
        Configure(new Thread(start), name, priority, isBg: true);

    /// <summary>A foreground thread, which keeps the process alive until it ends.</summary>
    public static Thread New(string name, ThreadStart start, ThreadPriority priority) =>
        Configure(new Thread(start), name, priority, isBg: false);

    /// <summary>A foreground thread whose body takes the argument given when it is started.</summary>
    public static Thread New(string name, ParameterizedThreadStart start, ThreadPriority priority) =>
        Configure(new Thread(start), name, priority, isBg: false);

    /// <summary>Sets whether the process may end while the thread still runs.</summary>
    public static void SetBg(Thread thread, bool isBg) => thread.IsBackground = isBg;

    private static Thread Configure(Thread thread, string name, ThreadPriority priority, bool isBg)
    {
        thread.Priority = priority;
        thread.Name = name;
        thread.IsBackground = isBg;
        return thread;
    }
}
