using Orvo.Engine;

public sealed partial class Movrel
{
    // A builder adds "type" and "method", and the launch "id" and "target".
    private const int KeysAddedAtLaunch = 4;

    // Enough for the keys that a game spells in mixed case; more are lowered each time.
    private const int MostLoweredKeys = 256;

    private static readonly Dictionary<string, string> LoweredKeys = [];

    /// <summary>A copy with lower-case keys. Ints and doubles become floats, in <paramref name="args"/> as well.</summary>
    /// <exception cref="ArgumentException">Two keys differ only in case.</exception>
    public static MovrelDictionary CleanArgs(MovrelDictionary args) => Clean(args, new(args.Count + KeysAddedAtLaunch));

    /// <summary>As <see cref="CleanArgs"/>, into a copy that no caller sees, so that it can serve again once its tween ends.</summary>
    private static MovrelDictionary CleanForLaunch(MovrelDictionary args) =>
        Clean(args, MovrelDictionary.Spare(args.Count + KeysAddedAtLaunch));

    private static MovrelDictionary Clean(MovrelDictionary args, MovrelDictionary cleaned)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var (key, given) = args.EntryAt(i);
            var value = given switch
            {
                int number => (float)number,
                double number => (float)number,
                _ => given,
            };
            if (value != given)
                args.SetAt(i, value);
            cleaned.Add(Lowered(key), value);
        }
        return cleaned;
    }

    // The actions' keys are in mixed case, such as "easeType", and would otherwise be lowered anew at every launch.
    private static string Lowered(string key)
    {
        if (IsLowerAscii(key))
            return key;

        if (LoweredKeys.TryGetValue(key, out var lowered))
            return lowered;

        lowered = key.ToLowerInvariant();
        if (LoweredKeys.Count < MostLoweredKeys)
            LoweredKeys[key] = lowered;
        return lowered;
    }

    // A plain loop, because the library's searches of a span allocate until the runtime has optimised them.
    private static bool IsLowerAscii(string key)
    {
        foreach (var letter in key)
        {
            if (letter is >= 'A' and <= 'Z' or > '\x7f')
                return false;
        }
        return true;
    }

    /// <summary>Reads the newest arguments registered for <see cref="targetObject"/>, if there are any.</summary>
    public void RetrieveArgs()
    {
        if (tweens.Select(id => Registry[id]).FirstOrDefault(args => args["target"] == targetObject) is { } newest)
            RetrieveArgs(newest);
    }

    /// <summary>Reads the settings that all kinds share. An unreadable choice is warned of, and its default used.</summary>
    public void RetrieveArgs(MovrelDictionary ta)
    {
        tweenArguments = ta;
        if (isExposed)
            ta.Expose();
        looksForChanges |= !ta.Follow(this);
        argumentsChanged = true;
        id = ta.Read<int>("id");
        type = ta.Read<string>("type");
        _name = ta.Read<string>("name");
        method = ta.Read<string>("method");
        time = ta.Read("time", Defaults.time);
        delay = cycleDelay = ta.Read("delay", Defaults.delay);
        namedcolorvalue = ReadChoice(ta["namedcolorvalue"], "namedcolorvalue", Defaults.namedColorValue);
        loopType = ReadChoice(ta["looptype"], "loopType", LoopType.none);
        easeType = ReadEaseType(ta["easetype"]);
        space = ReadChoice(ta["space"], "space", Defaults.space);
        isLocal = ta.Read("islocal", Defaults.isLocal);
        useRealTime = ta.Read("ignoretimescale", Defaults.useRealTime);
        GetEasingFunction();
    }

    private static EaseType ReadEaseType(object? value)
    {
        if (value is int number && Enum.IsDefined((EaseType)number))
            return (EaseType)number;

        if (value is not null && AsChoice<EaseType>(value) is null)
            EngineConsole.Warning(FormattableString.Invariant($"The {value.GetType().Name} '{value}' names no ease curve."));

        return ReadChoice(value, "easeType", Defaults.easeType);
    }

    private static T ReadChoice<T>(object? value, string label, T fallback) where T : struct, Enum
    {
        var choice = value is null ? fallback : AsChoice<T>(value);
        if (choice is null)
            EngineConsole.Warning($"Movrel: Unsupported {label} supplied! Default will be used.");

        return choice ?? fallback;
    }

    // Only a name: the platform's parser would also take numbers and lists of names, and make a choice of them.
    private static T? AsChoice<T>(object value) where T : struct, Enum => value switch
    {
        T choice => choice,
        string name when Enum.TryParse(name, ignoreCase: true, out T choice)
            && string.Equals(Enum.GetName(choice), name, StringComparison.OrdinalIgnoreCase) => choice,
        _ => null,
    };
}
