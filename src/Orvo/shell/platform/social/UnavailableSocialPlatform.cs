/// <summary>A platform that nobody can sign in to, and its one user.</summary>
internal class UnavailableSocialPlatform : ISocialPlatform, ISocialUser
{
    public ISocialUser User => this;

    public bool IsSignedIn => false;

    public string Id => "";

    public string Name => "";

    public void SignIn(Action<bool, string> answer) => answer(false, "Sign-in is unavailable on this device.");
}
