using System.Text.RegularExpressions;
using Orvo.Engine;

/// <summary>Gives the device an identifier that stays the same from run to run.</summary>
public static partial class BlankDeviceUniqueIdentifier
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

    /// <summary>Whether the text holds anything but zeros and hyphens, besides a final line feed, which "$" lets through.</summary>
    public static bool IsValidUUID(string uuid) => uuid is not null && !Blank().IsMatch(uuid);

    [GeneratedRegex(@"^[0\-]*$")]
    private static partial Regex Blank();
}
