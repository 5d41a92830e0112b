namespace RescueHero.Engine.Services;

/// <summary>
/// The desktop advertising service: the game asks for banners and full-screen ads, and this keeps what the
/// window should draw — house ads for our own games, no network. Every request is recorded in order. It runs
/// on real time, so a full-screen ad closes on schedule also while the game is paused.
/// It decides what a desktop player is shown: at most one full-screen ad in any five minutes, at most one in a
/// visit the game marks (the way into the garage, the garage and the way out: however long the player stays),
/// closable once it has been up two seconds, and no medium rectangle (the one screen that asks for it is the
/// quit question, which it would cover): that request takes the small banner down and puts nothing in its place.
/// </summary>
public sealed class Advertising
{
    /// <summary>A full-screen ad closes itself after this many real seconds.</summary>
    public const float InterstitialSeconds = 5f;

    /// <summary>The house ad on show changes after this many real seconds.</summary>
    public const float HouseAdSeconds = 8f;

    /// <summary>Real seconds after a full-screen ad opened before another may.</summary>
    public const float FullScreenGapSeconds = 300f;

    /// <summary>Real seconds a full-screen ad is up before its close control (or Esc) closes it.</summary>
    public const float ClosableAfterSeconds = 2f;

    private double _clock;
    private double? _lastFullScreenAt;
    private bool _inVisit;
    private bool _visitHadFullScreen;

    private readonly List<AdRequest> _requests = [];
    private bool _enabled = true;
    private float _houseAdClock;

    /// <param name="houseAdCount">How many house ads the window has to rotate through (at least 1).</param>
    public Advertising(int houseAdCount = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(houseAdCount, 1);
        HouseAdCount = houseAdCount;
    }

    /// <summary>
    /// The advertising of the world running on this thread (<see cref="World.Current"/>); null when that world
    /// has none installed.
    /// </summary>
    public static Advertising? Instance => Controller<Advertising>.Instance;

    /// <summary>The advertising of <paramref name="world"/>, or null when it has none installed.</summary>
    public static Advertising? Of(World world) => world.Controllers.Get<Advertising>();

    /// <summary>Makes <paramref name="advertising"/> the service every behaviour of <paramref name="world"/> asks for ads.</summary>
    public static Advertising Install(World world, Advertising advertising)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(advertising);
        world.Controllers.Set(advertising);
        return advertising;
    }

    public static void Uninstall(World world) => world.Controllers.Set<Advertising>(null);

    /// <summary>Off: requests are still recorded, nothing shows, and whatever was showing is taken down.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (!value) ClearScreen();
        }
    }

    public IReadOnlyList<AdRequest> Requests => _requests;

    /// <summary>Where the small banner is showing, or null when hidden.</summary>
    public AdPosition? SmallBanner { get; private set; }

    public bool InterstitialOpen { get; private set; }

    /// <summary>Whether the open full-screen ad was asked for as a rewarded video.</summary>
    public bool InterstitialIsRewardedVideo { get; private set; }

    /// <summary>Real seconds the full-screen ad has been open; 0 when none is.</summary>
    public float InterstitialOpenSeconds { get; private set; }

    public int HouseAdCount { get; }

    /// <summary>Which house ad (0 .. <see cref="HouseAdCount"/> − 1) banners and full-screen ads show.</summary>
    public int HouseAd { get; private set; }

    public void ShowSmallBanner(AdPosition position)
    {
        Record(new AdRequest(AdRequestKind.ShowSmallBanner, position));
        if (_enabled) SmallBanner = position;
    }

    /// <summary>Recorded; the house service shows no medium rectangle.</summary>
    public void ShowLargeBanner(AdPosition position) => Record(new AdRequest(AdRequestKind.ShowLargeBanner, position));

    public void HideSmallBanner()
    {
        Record(new AdRequest(AdRequestKind.HideSmallBanner));
        SmallBanner = null;
    }

    public void HideLargeBanner() => Record(new AdRequest(AdRequestKind.HideLargeBanner));

    public void ShowInterstitial()
    {
        Record(new AdRequest(AdRequestKind.ShowInterstitial));
        OpenFullScreen(rewardedVideo: false);
    }

    /// <summary>Shown like an interstitial; the game grants nothing for watching it.</summary>
    public void ShowRewardedVideo(int reward)
    {
        Record(new AdRequest(AdRequestKind.ShowRewardedVideo, Reward: reward));
        OpenFullScreen(rewardedVideo: true);
    }

    /// <summary>Whether the open full-screen ad has been up long enough for its close control to work.</summary>
    public bool InterstitialClosable => InterstitialOpen && InterstitialOpenSeconds >= ClosableAfterSeconds;

    /// <summary>The window's close control (or Esc) on the full-screen ad: closes it once it is closable.</summary>
    public void CloseInterstitial()
    {
        if (InterstitialClosable) Close();
    }

    /// <summary>Takes the full-screen ad down at once: for the game itself (a demo handing back), not the player's close control.</summary>
    public void TakeDown() => Close();

    private void Close()
    {
        InterstitialOpen = false;
        InterstitialIsRewardedVideo = false;
        InterstitialOpenSeconds = 0f;
    }

    /// <summary>A visit begins (again): until it ends, at most one full-screen ad opens, whatever the time between requests.</summary>
    public void BeginVisit()
    {
        _inVisit = true;
        // An ad already up when the visit begins belongs to it.
        _visitHadFullScreen = InterstitialOpen;
    }

    /// <summary>The visit is over: only the time between full-screen ads counts again.</summary>
    public void EndVisit() => _inVisit = false;

    /// <summary>Whether a visit marked by <see cref="BeginVisit"/> is going on.</summary>
    public bool InVisit => _inVisit;

    /// <summary>Moves the service on by real (unscaled) seconds.</summary>
    public void Advance(float realSeconds)
    {
        if (!(realSeconds > 0f) || float.IsInfinity(realSeconds)) return;
        _clock += realSeconds;

        if (InterstitialOpen)
        {
            InterstitialOpenSeconds += realSeconds;
            if (InterstitialOpenSeconds >= InterstitialSeconds) Close();
        }

        // The house ad on show stays while a full-screen ad counts down, so its picture never changes under the player.
        if (InterstitialOpen) return;
        _houseAdClock += realSeconds;
        if (_houseAdClock >= HouseAdSeconds)
        {
            var turns = Math.Floor((double)_houseAdClock / HouseAdSeconds);
            HouseAd = (int)((HouseAd + turns % HouseAdCount) % HouseAdCount);
            _houseAdClock %= HouseAdSeconds;
        }
    }

    private void OpenFullScreen(bool rewardedVideo)
    {
        // A second request while one is open changes nothing, as a real ad network would refuse it.
        if (!_enabled || InterstitialOpen) return;
        if (_lastFullScreenAt is { } last && _clock - last < FullScreenGapSeconds) return;
        if (_inVisit && _visitHadFullScreen) return;
        _lastFullScreenAt = _clock;
        _visitHadFullScreen = _inVisit;
        InterstitialOpen = true;
        InterstitialIsRewardedVideo = rewardedVideo;
        InterstitialOpenSeconds = 0f;
    }

    private void Record(AdRequest request) => _requests.Add(request);

    private void ClearScreen()
    {
        SmallBanner = null;
        Close();
    }
}
