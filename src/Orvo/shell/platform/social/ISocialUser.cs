/// <summary>The person at this device, as a social platform knows them.</summary>
[Bound]
public interface ISocialUser
{
    bool IsSignedIn { get; }

    /// <summary>Empty until signed in.</summary>
    string Id { get; }

    /// <summary>Empty until signed in.</summary>
    string Name { get; }

    /// <summary>Answers once, on the main thread and perhaps before returning, with the success and a message.</summary>
    void SignIn(Action<bool, string> answer);
}
