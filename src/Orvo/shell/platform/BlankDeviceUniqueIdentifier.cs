using Orvo.Engine;

/// <summary>Gives the device an identifier that stays the same from run to run.</summary>
public static class BlankDeviceUniqueIdentifier
{
    private const string Setting = "DeviceUniqueIdentifierID";

    /// <summary>The stored identifier; else the engine's, or a random "guid:…" if that is blank, which is then stored.</summary>
    [Bound]
    public static string DeviceUniqueIdentifier
    {
        get
        {
            if (StoredSettings.Get(Setting) is { Length: > 3 } and not "null" and var stored)
                return stored;

            var identifier = IsValidUUID(App.DeviceIdentifier) ? App.DeviceIdentifier : $"guid:{Guid.NewGuid()}";
            StoredSettings.Set(Setting, identifier);
            return identifier;
        }
    }

    /// <summary>Whether the text holds anything but zeros and hyphens.</summary>
    public static bool IsValidUUID(string uuid) => uuid.AsSpan().ContainsAnyExcept('0', '-');
}
