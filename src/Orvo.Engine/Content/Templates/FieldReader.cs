/*
 * Compiles JSON fields into delegates, so that names, types and paths are checked while reading
 * and a copy only has to be built and assigned. ReadFields makes one filler for each JSON member,
 * and ReadValue chooses by the field's type how its value is made. Plain values and assets are
 * read once and shared by the copies; lists, curves and nested objects are made anew for each;
 * references are kept as slots and looked up in the copy's component array. ReadData goes the same
 * way for a single object and runs its maker once, with an empty array.
 */
using System.Collections;
using System.Reflection;

namespace Orvo.Engine;

/// <summary>
/// Checks JSON against the types of editor fields once, and turns it into steps that fill each copy. The field's own type
/// decides what is made: the JSON never names one.
/// </summary>
/// <param name="owner">The object that paths start from; null in a file that describes no objects.</param>
internal sealed partial class FieldReader(AssetScope assets, ObjectPlan? owner = null)
{
    /// <summary>Reads a file that is just the editor fields of one object of that type.</summary>
    public object ReadData(ContentValue json, Type type) => ReadNested(json, type)([])!;

    public Filler ReadFields(ContentValue json, Type type)
    {
        var members = json.Members;
        var fillers = members.ConvertAll(member => ReadField(member, type));
        // Fillers run in the order of the JSON, so a property setter sees the fields written above
        // it already set.
        return (target, copy) =>
        {
            for (var i = 0; i < fillers.Count; i++)
            {
                // Reflection wraps what a property setter throws in TargetInvocationException. It
                // is unwrapped here, where the JSON member is still known, so that the error
                // points at its place in the file.
                try
                {
                    fillers[i](target, copy);
                }
                catch (TargetInvocationException exception) when (exception.InnerException is { } cause)
                {
                    throw members[i].Error($"'{members[i].Key}' cannot be set. {cause.Message}", cause);
                }
            }
        };
    }

    private Filler ReadField(ContentValue json, Type type)
    {
        var field = EditorField.Find(type, json.Key) ?? throw json.Error($"{type.Name} has no editor field '{json.Key}'.");
        // Signals come before the CanBeSet check because they are listened to and not replaced, so
        // a read-only signal field can be wired.
        if (field.Type.IsAssignableTo(typeof(IWirable)))
            return ReadWiring(json, field);
        if (!field.CanBeSet)
            throw json.Error($"'{json.Key}' of {type.Name} cannot be set.");

        var make = ReadValue(json, field.Type);
        return (target, copy) => field.Set(target, make(copy));
    }

    private ValueMaker ReadValue(ContentValue json, Type type)
    {
        // Null is taken here only by types that can hold it: reference types and Nullable.
        if (json.IsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return Shared(null);

        // An int? is read as an int from here on, since reflection accepts a boxed int for an int?
        // field.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (PlainValues.Read(json, type) is { } plain)
            return Shared(plain);

        // The order of these cases matters: ReadNested comes last because it would take any
        // makeable class of an allowed assembly, components among them.
        if (ElementOf(type) is { } element)
            return ReadList(json, type, element);

        if (type == typeof(Curve) && json.IsList)
        {
            // The keys are read once, but each copy gets a Curve of its own.
            var keys = json.Items.ConvertAll(PlainValues.ReadKey);
            return _ => new Curve { Keys = keys };
        }

        if (type == typeof(object) && json.Text is ['@', .. var name])
            return Shared(assets.Load(type, name, json));

        if (type == typeof(object) || type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)))
            return ReadReference(json, type);

        // An asset that is nothing but editor fields may also be written in place.
        if (AssetKind.Of(type) is { } kind && !(kind.IsData && json.IsObject))
            return Shared(assets.Load(type, json.Text, json));

        return ReadNested(json, type);
    }

    private static ValueMaker Shared(object? value) => _ => value;

    /// <summary>
    /// Gives the item type of a one-dimensional array, or of any type with one type argument that a
    /// List can be assigned to: IReadOnlyList&lt;int&gt; gives int. Null means that the type is not
    /// read as a list.
    /// </summary>
    private static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.GenericTypeArguments is [var element] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(element)) ? element
        : null;

    private ValueMaker ReadList(ContentValue json, Type type, Type element)
    {
        if (json.Items.Find(item => item.IsNull) is { } gap)
            throw gap.Error("A list cannot hold null.");

        var makers = json.Items.ConvertAll(item => ReadValue(item, element));
        var listType = type.IsArray ? null : typeof(List<>).MakeGenericType(element);
        // Each copy gets its own list, so that a change made to one copy's list does not show in
        // the others.
        return copy =>
        {
            var list = listType is null ? Array.CreateInstance(element, makers.Count) : (IList)Activator.CreateInstance(listType)!;
            for (var i = 0; i < makers.Count; i++)
            {
                // An array has its full length from the start and is filled by index; a List
                // starts empty and must grow.
                if (list.IsFixedSize)
                    list[i] = makers[i](copy);
                else
                    list.Add(makers[i](copy));
            }
            return list;
        };
    }

    private ValueMaker ReadNested(ContentValue json, Type type)
    {
        // The constructor with the fewest parameters is taken, and null means that there is no
        // public one. A struct does not need any.
        var constructor = type.GetConstructors().MinBy(candidate => candidate.GetParameters().Length);
        var isMakeable = type.IsValueType
            || (constructor is not null && !type.IsAbstract && !type.IsAssignableTo(typeof(Delegate)));
        // Only types from allowed assemblies are made, which keeps a field's type from bringing in
        // arbitrary platform classes.
        if (!isMakeable || !ComponentTypes.IsAllowed(type))
            throw json.Error($"A {type.Name} cannot be written in a file.");

        var fill = ReadFields(json, type);

        // A constructor that takes the fields is given blanks, since they are all filled straight after.
        var blanks = new object?[constructor?.GetParameters().Length ?? 0];
        return copy =>
        {
            // Invoke turns a null for a value-type parameter into its default, so an int starts at
            // 0 if the JSON leaves it out. A struct is boxed here, and the filler must write to
            // this same box for its changes to be kept.
            var made = type.IsValueType ? Activator.CreateInstance(type)! : constructor!.Invoke(blanks);
            fill(made, copy);
            return made;
        };
    }

    private ValueMaker ReadReference(ContentValue json, Type type)
    {
        // "Arm/Hand:Grip" gives the path "Arm/Hand" and the component "Grip". With "Arm/Hand"
        // alone the name is null, and FindComponent takes the first component that fits the
        // field's type.
        var (path, componentName) = json.Text.Split(':', 2) is [var left, var right] ? (left, right) : (json.Text, null);
        var target = FindObject(path, json);
        if (type == typeof(SceneObject) || (type == typeof(object) && componentName is null))
        {
            // Objects have no slot of their own, so one is reached through its transform.
            var transform = componentName is null ? target.Transform.Slot : throw json.Expected("an object, not a component,");
            return copy => copy[transform].Owner;
        }

        var slot = target.FindComponent(type, componentName, json).Slot;
        return copy => copy[slot];
    }

    /// <summary>
    /// Without an owner every path is refused, so no reference can index the empty array that
    /// ReadData passes.
    /// </summary>
    private ObjectPlan FindObject(string path, ContentValue place) =>
        owner?.Follow(path) ?? throw place.Error($"There is no object at '{path}', seen from '{owner?.Name}'.");
}
