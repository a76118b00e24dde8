/// <summary>
/// Marks a member as part of the script-module API: modules call it directly, and the watcher does not count the call.
/// On a type, it marks every public member that the type itself declares.
/// </summary>
[AttributeUsage(
    AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface | AttributeTargets.Constructor
    | AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Event | AttributeTargets.Field,
    Inherited = false)]
public sealed class BoundAttribute : Attribute;
