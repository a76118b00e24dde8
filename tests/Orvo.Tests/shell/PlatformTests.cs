/*
 * Checks the helpers that stand between the game and its platform: ads, sign-in, attribution,
 * local notifications, restart and the device identifier. They reach the platform through the
 * static slots of PlatformServices. A test either leaves the desktop defaults in place or installs
 * RecordingServices, runs a helper and compares the recorded calls. Dispose puts the defaults
 * back, so that no recorder leaks into the next test.
 */
using Orvo.Engine;

namespace Orvo.Tests;

public sealed class PlatformTests : EngineTest
{
    /// <summary>
    /// The title reappears in the notification and the id in the ads call, both without being
    /// passed by a test.
    /// </summary>
    private readonly TestGame game = new TestGame().WithSettings("""{ "Title": "Gems", "AdsGameId": "1234567" }""");
    private readonly RecordingServices services = new();

    public override void Dispose()
    {
        PlatformServices.Ads = new UnsupportedAds();
        PlatformServices.GameServices = new UnavailableGameServices();
        PlatformServices.Social = new UnavailableSocialPlatform();
        PlatformServices.Attribution = new ConsoleAttribution();
        PlatformServices.Plugins = null;
        // Without this a later test would find sign-in already set up and miss the SetUp call it
        // expects.
        SocialUtility.Initialized = false;
        App.DeviceIdentifier = "";
        game.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_desktop_owns_up_to_what_it_lacks()
    {
        List<object> answers = [];
        AdsHelper.InitAds(testMode: true);
        AdsHelper.Show(result => answers.Add(result));
        // Logout works only after Authenticate has been called, even if that sign-in failed; the
        // same call below no longer throws.
        Assert.Throws<InvalidCastException>(SocialUtility.Logout);
        SocialUtility.Authenticate((success, _) => answers.Add(success));
        SocialUtility.Logout();

        // An advert that cannot be shown still answers, with 0, so a waiting caller is not left
        // hanging.
        Assert.Equal([0, false], answers);
        Assert.Equal(["Ads not support."], TakeConsole(ConsoleLevel.Info));
        Assert.False(UUtils.RebootApplication());
    }

    [Fact]
    public void Ads_start_once_and_show_what_is_ready()
    {
        PlatformServices.Ads = services;
        List<int> results = [];
        AdsHelper.InitAds(testMode: true);
        // Refused with a log line because the service already reports itself initialized; "other"
        // never reaches it.
        AdsHelper.InitAds("other", testMode: false);
        AdsHelper.Show(results.Add);
        AdsHelper.Show("banner", results.Add);

        Assert.Equal(["Initialize(1234567, True)", "Show(video)"], services.Calls);
        // A skipped advert counts as 1. "banner" is not ready, so it gives 0 without a Show call.
        Assert.Equal([1, 0], results);
        Assert.Equal(["Ads already initialized."], TakeConsole(ConsoleLevel.Info));
    }

    [Fact]
    public void Attribution_is_written_to_the_console()
    {
        TrakvelHelper.InitWithDefault("game-7");
        var purchase = TrakvelHelper.BuildEvent(AttributionEventType.Purchased);
        (purchase.Name, purchase.Price) = ("gem", 1.5);
        purchase.Send();

        Assert.Equal(
            [
                "Attribution started LogLevel=Info AppGuid=game-7 RetrieveAttribution=False "
                    + "LimitAdTracking=False ConsentManagement=False",
                "Attribution event Purchased name=gem price=1.5",
            ],
            TakeConsole(ConsoleLevel.Info));
    }

    [Fact]
    public void Signs_in_one_at_a_time()
    {
        PlatformServices.GameServices = services;
        List<string> answered = [];
        SocialUtility.Authenticate((_, _) => answered.Add("first"));
        // The first sign-in is still unanswered, so this one is dropped with a warning and its
        // callback is never run.
        SocialUtility.Authenticate((_, _) => answered.Add("second"));
        services.AnswerSignIn(true, "");
        SocialUtility.Authenticate((_, _) => answered.Add("third"));
        services.AnswerSignIn(true, "");

        Assert.Equal(["first", "third"], answered);
        // Setup happens once, while the third request signs in again because the first had been
        // answered.
        Assert.Equal(["SetUp(True)", "SignIn()", "SignIn()"], services.Calls);
        Assert.Equal(["Ignoring repeated call to Authenticate()."], TakeConsole(ConsoleLevel.Warning));
    }

    [Fact]
    public void Notifications_reach_the_plugin_in_milliseconds()
    {
        // No plug-in is installed yet, so this call must not show up among the recorded ones.
        LocalPush.Create("A missing plug-in is only logged", 0, 0);
        PlatformServices.Plugins = services;
        LocalPush.Create("Come back", 2_000_000_000, _CalendarUnit.Hour);
        var refusal = Assert.Throws<ArgumentException>(() => LocalPush.Create("Never", 0, _CalendarUnit.Month));
        LocalPush.CancelAll();

        // Seconds become milliseconds, and the hourly repeat becomes 3600 * 1000 = 3600000. The
        // first argument is blank because it prints as nothing.
        Assert.Equal(["Create(, Gems, Come back, 2000000000000, 3600000)", "CancelAll()"], services.Calls);
        // A month has no fixed length in milliseconds, so it is refused before the plug-in is
        // called.
        Assert.StartsWith("Month 无法转换", refusal.Message);
    }

    /// <summary>
    /// The plug-in answers 0 when the restart is under way; another number means that it is not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Rebooting_reports_the_plugins_answer(int answer, bool isRestarting)
    {
        (PlatformServices.Plugins, services.PluginAnswer) = (services, answer);
        Assert.Equal(isRestarting, UUtils.RebootApplication());
        Assert.Equal(["Restart(activity)"], services.Calls);
    }

    /// <summary>
    /// A usable stored value wins over the device's. The text "null" counts as nothing stored, and
    /// if the device offers only zeros and hyphens or nothing, a new "guid:" value is made.
    /// </summary>
    [Theory]
    [InlineData("kept", "device", "^kept$")]
    [InlineData("null", "device", "^device$")]
    [InlineData("abc", "0000-00", "^guid:[0-9a-f-]{36}$")]
    [InlineData("", "", "^guid:")]
    public void The_device_identifier_is_fixed_once_usable(string stored, string device, string pattern)
    {
        StoredSettings.Set("DeviceUniqueIdentifierID", stored);
        App.DeviceIdentifier = device;
        var identifier = BlankDeviceUniqueIdentifier.DeviceUniqueIdentifier;

        Assert.Matches(pattern, identifier);
        // The first answer has been stored, so a device that later reports something else does not
        // change it.
        App.DeviceIdentifier = "another";
        Assert.Equal(identifier, BlankDeviceUniqueIdentifier.DeviceUniqueIdentifier);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("0000-00", false)]
    [InlineData("000\n", false)] // "$" also matches before a final line feed
    [InlineData("000\n\n", true)]
    [InlineData("\n000", true)]
    [InlineData("00a0", true)]
    public void A_device_identifier_of_zeros_and_hyphens_is_not_valid(string identifier, bool valid) =>
        Assert.Equal(valid, BlankDeviceUniqueIdentifier.IsValidUUID(identifier));

    /// <summary>
    /// Plays all the services at once, so that Calls shows their calls in one common order.
    /// </summary>
    private sealed class RecordingServices : IAdsService, IGameServices, ISocialUser, IPluginBridge, IPluginClass
    {
        public List<string> Calls { get; } = [];

        public Action<bool, string> AnswerSignIn { get; private set; } = null!;

        public object? PluginAnswer { get; set; }

        public bool IsSupported => true;

        /// <summary>
        /// Derived from the log: the first recorded call, Initialize in the ads test, makes the
        /// service count as initialized.
        /// </summary>
        public bool IsInitialized => Calls.Count > 0;

        public string Version => "1";

        public ISocialUser User => this;

        /// <summary>
        /// Stays false even after a successful answer, so a later Authenticate has to ask again.
        /// </summary>
        public bool IsSignedIn => false;

        public string Id => "";

        public string Name => "";

        public object CurrentActivity => "activity";

        public void Initialize(string gameId, bool testMode) => Call("Initialize", gameId, testMode);

        public bool IsReady(string placementId) => placementId == "video";

        public void Show(string placementId, Action<AdResult> ended)
        {
            Call("Show", placementId);
            // Ends the advert at once, inside Show, so the test can read its result without
            // waiting.
            ended(AdResult.Skipped);
        }

        public void SetUp(bool writesDebugLog) => Call("SetUp", writesDebugLog);

        public void SignIn(Action<bool, string> answer)
        {
            Call("SignIn");
            // Kept, not run, which lets a test hold a sign-in open and answer it when it chooses.
            AnswerSignIn = answer;
        }

        public void SignOut() => Call("SignOut");

        public IPluginClass Find(string className) => this;

        /// <summary>
        /// Serves both as the plug-in's entry point and as the recorder for the other methods. A
        /// null argument prints as nothing between its commas.
        /// </summary>
        public object? Call(string method, params object?[] arguments)
        {
            Calls.Add($"{method}({string.Join(", ", arguments)})");
            return PluginAnswer;
        }
    }
}
