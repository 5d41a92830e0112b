namespace RescueHero.Game.Frontend.Settings;

/// <summary>
/// The web pages the game opens, kept in <c>settings.json</c> so a build can point them anywhere. Every
/// address still passes the platform's check (absolute http or https only) when it is opened.
/// </summary>
public sealed record WebLinks
{
    public const string DefaultPrivacy = "https://example.org/rescuehero/privacy";
    public const string DefaultAbout = "https://example.org/rescuehero/about";
    public const string DefaultRate = "https://example.org/rescuehero/rate";
    public const string DefaultMoreGames = "https://example.org/rescuehero/more-games";

    /// <summary>The privacy policy offered with the consent panel of the first-start loader.</summary>
    public string ConsentPolicy { get; init; } = DefaultPrivacy;

    /// <summary>The privacy page offered with the consent panel of the loader that remembers the consent.</summary>
    public string RememberedConsentPolicy { get; init; } = DefaultPrivacy;

    /// <summary>The maker's background and privacy page, used by the boot loader and the main menu alike.</summary>
    public string MakerBackground { get; init; } = DefaultAbout;

    /// <summary>The privacy-policy page of the stand-alone privacy control.</summary>
    public string PrivacyPolicy { get; init; } = DefaultPrivacy;

    /// <summary>The game's page in the store, for rating it.</summary>
    public string Rate { get; init; } = DefaultRate;

    /// <summary>The maker's page in the store.</summary>
    public string MoreGames { get; init; } = DefaultMoreGames;

    /// <summary>The pages of the cross-promotion banners, one per banner picture in order.</summary>
    public IReadOnlyList<string> Promotions { get; init; } = DefaultPromotions;

    public static readonly IReadOnlyList<string> DefaultPromotions =
    [
        "https://example.org/rescuehero/promo/fire-brigade",
        "https://example.org/rescuehero/promo/mountain-rescue",
        "https://example.org/rescuehero/promo/harbour-patrol",
    ];
}
