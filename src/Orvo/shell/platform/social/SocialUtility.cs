using Orvo.Engine;

/// <summary>The modules' way to the game-services sign-in. Main thread only.</summary>
public static class SocialUtility
{
    private static bool mAuthenticating;

    /// <summary>Whether this kind of device has game services: Android and iOS do.</summary>
    public static bool Available => App.Platform is Platform.Android or Platform.IOS;

    /// <summary>Whether <see cref="InitSocialPlatform"/> has run.</summary>
    [Bound]
    public static bool Initialized { get; internal set; }

    /// <summary>The social platform in use.</summary>
    public static ISocialPlatform SocialPlatform => PlatformServices.Social;

    /// <summary>The user of the platform in use, signed in or not.</summary>
    [Bound]
    public static ISocialUser LocalUser => SocialPlatform.User;

    public static bool Authenticated => LocalUser.IsSignedIn;

    /// <summary>Sets the game services up and makes them the platform in use.</summary>
    [Bound]
    public static void InitSocialPlatform()
    {
        PlatformServices.GameServices.SetUp(writesDebugLog: true);
        PlatformServices.Social = PlatformServices.GameServices;
        Initialized = true;
    }

    /// <summary>Sets the game services up if need be, then calls <see cref="DoAuthenticate"/>.</summary>
    [Bound]
    public static void Authenticate(Action<bool, string>? callback)
    {
        if (!Initialized)
            InitSocialPlatform();
        DoAuthenticate(callback);
    }

    /// <summary>Signs in. While an earlier sign-in is unanswered this only warns, and never calls back.</summary>
    public static void DoAuthenticate(Action<bool, string>? callback)
    {
        if (mAuthenticating)
        {
            EngineConsole.Warning("Ignoring repeated call to Authenticate().");
            return;
        }

        mAuthenticating = true;
        LocalUser.SignIn((success, message) =>
        {
            mAuthenticating = false;
            callback?.Invoke(success, message);
        });
    }

    /// <summary>Signs out; throws <see cref="InvalidCastException"/> unless the game services are the platform in use.</summary>
    [Bound]
    public static void Logout() => ((IGameServices)SocialPlatform).SignOut();
}
