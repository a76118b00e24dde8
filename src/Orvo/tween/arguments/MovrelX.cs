/// <summary>Argument keys and curve names, for callers that fill a <see cref="Movrel.MovrelDictionary"/> themselves.</summary>
public static class MovrelX
{
    public const string time = "time";
    public const string speed = "speed";
    public const string from = "from";
    public const string to = "to";
    public const string onStart = "onstart";
    public const string onStartTarget = "onstarttarget";
    public const string onStartParams = "onstartparams";
    public const string onUpdate = "onupdate";
    public const string onUpdateTarget = "onupdatetarget";
    public const string onUpdateParams = "onupdateparams";
    public const string onComplete = "oncomplete";
    public const string onCompleteTarget = "oncompletetarget";
    public const string onCompleteParams = "oncompleteparams";
    public const string ignoreTimescale = "ignoretimescale";
    public const string easeType = "easetype";

    /// <summary>The names of the curves, by number.</summary>
    public static readonly string[] easeTypes = Enum.GetNames<Movrel.EaseType>()[..(int)Movrel.EaseType.punch];

    /// <summary>The name to give under <see cref="easeType"/>.</summary>
    public static string Ease(EaseType type) => easeTypes[(int)type];
}
