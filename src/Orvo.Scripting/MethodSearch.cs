using System.Reflection.Metadata;

namespace Orvo.Scripting;

/// <summary>Where a search of <see cref="MethodLookup"/> through a module's metadata ended.</summary>
/// <param name="Method">The method found, or nil.</param>
/// <param name="Beyond">
/// When no method was found: the base class that the module does not define, as a reference or a generic instance of
/// one, at which the search left the module; nil when the classes ended within it.
/// </param>
/// <param name="Depth">How many classes were searched, the type itself the first.</param>
public readonly record struct MethodSearch(MethodDefinitionHandle Method, EntityHandle Beyond, int Depth);
