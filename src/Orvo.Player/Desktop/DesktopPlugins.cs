namespace Orvo.Player;

/// <summary>The desktop's answer to the plug-in classes that the framework calls.</summary>
internal sealed class DesktopPlugins : IPluginBridge
{
    private NotificationSchedule? notifications;

    public Restarter Restarter { get; } = new();

    public object CurrentActivity => this;

    public IPluginClass? Find(string className) => className switch
    {
        IPluginBridge.LocalPushClass => notifications ??= NotificationSchedule.Begin(TimeProvider.System, Notices.ShowBanner),
        IPluginBridge.SystemInfoClass => Restarter,
        _ => null,
    };
}
