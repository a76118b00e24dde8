using System.Numerics;
using Orvo.Engine;

public sealed partial class Movrel
{
    // What the callbacks were read from; a script may change the arguments at any time. Either the arguments tell of a change,
    // or, where they cannot, each step looks.
    private MovrelDictionary? seenArguments;
    private int seenVersion;

    /// <summary>Calls "onstart", "onupdate" or "oncomplete", with the value under the same key plus "params".</summary>
    public void CallBack(string callbackType)
    {
        if (tweenArguments[callbackType] is not { } callback || tweenArguments.Contains("ischild"))
            return;

        var parameterKey = ParameterKeyOf(callbackType);
        switch (callback)
        {
            case Action plain: plain(); break;
            case Action<float> typed: typed(tweenArguments.Read<float>(parameterKey)); break;
            case Action<Vector2> typed: typed(tweenArguments.Read<Vector2>(parameterKey)); break;
            case Action<Vector3> typed: typed(tweenArguments.Read<Vector3>(parameterKey)); break;
            case Action<Color> typed: typed(tweenArguments.Read<Color>(parameterKey)); break;
            case Action<Rect> typed: typed(tweenArguments.Read<Rect>(parameterKey)); break;
            default: tweenArguments.Read<Action<object?>>(callbackType)!(tweenArguments[parameterKey]); break;
        }
    }

    internal void NoteArgumentsChanged() => argumentsChanged = true;

    /// <summary>Takes up what a script has changed in the arguments since the last step, if anything.</summary>
    private void NoteChangedArguments()
    {
        if (!argumentsChanged && !looksForChanges)
            return;

        argumentsChanged = false;
        if (seenArguments == tweenArguments && seenVersion == tweenArguments.Version)
            return;

        (seenArguments, seenVersion) = (tweenArguments, tweenArguments.Version);
        hasUpdateCallback = tweenArguments.Contains("onupdate");
        HasLateStep = isRunning && LooksWhileMoving;
    }

    // Spelled out, because joining the texts would allocate at every step.
    private static string ParameterKeyOf(string callbackType) => callbackType switch
    {
        MovrelX.onStart => MovrelX.onStartParams,
        MovrelX.onUpdate => MovrelX.onUpdateParams,
        MovrelX.onComplete => MovrelX.onCompleteParams,
        _ => callbackType + "params",
    };
}
