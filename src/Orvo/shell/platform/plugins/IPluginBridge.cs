/// <summary>Reaches the application's own platform code by class name.</summary>
public interface IPluginBridge
{
    /// <summary>The class with Create(tag, title, message, Unix ms, period in ms) and CancelAll().</summary>
    const string LocalPushClass = "com.drevin.localPush.LocalPush";

    /// <summary>The class with Restart(activity), which answers an int that is above 0 on failure.</summary>
    const string SystemInfoClass = "com.drevin.util.SystemInfo";

    /// <summary>What stands for the running application in plug-in calls; null when there is nothing.</summary>
    object? CurrentActivity { get; }

    /// <summary>The class of that full name, or null.</summary>
    IPluginClass? Find(string className);
}
