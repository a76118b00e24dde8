/// <summary>A class of the application's own platform code.</summary>
public interface IPluginClass
{
    /// <summary>Calls a static method and gives its result, if it has one; throws when no method fits.</summary>
    object? Call(string method, params object?[] arguments);
}
