/*
 * Fills the game's advert slots with manual pages, while still raising the events that a video
 * advert would. Videos and interstitials are full ManualCards held in one field, and the banner is
 * a strip with a page's advice. All three draw on one running page number, which Initialise sets.
 */
namespace Vantorq.Desktop;

/// <summary>The desktop advertises nothing: where an advert would be, it shows a page of the field manual.</summary>
sealed class FieldManualAdverts : IAdverts
{
    const int VideoSeconds = 6, SecondsBetweenInterstitials = 600;

    double nextInterstitial;
    bool isLoaded, isInitialised;
    int pagesShown;
    ManualCard? card;
    SceneObject? banner;

    public event Action? VideoEnded, VideoRewarded, VideoClosed;

    public event Action<string>? VideoFailed;

    public string Name => "fieldmanual";
    public bool HasVideo => isInitialised;
    /// <summary>
    /// Needs a load since the last showing, 600 seconds since that showing or since Initialise, and
    /// no card still open.
    /// </summary>
    public bool HasInterstitial => isLoaded && Clock.Time >= nextInterstitial && !card.Exists();

    /// <summary>The manual opens at another page each day, and no interstitial greets a player who has only just arrived.</summary>
    public void Initialise(string key) =>
        (isInitialised, pagesShown, nextInterstitial) = (true, Clock.Today.DayOfYear, Clock.Time + SecondsBetweenInterstitials);

    public void ShowVideo()
    {
        if (card.Exists())
        {
            VideoFailed?.Invoke("Another page of the manual is open.");
            return;
        }
        card = new ManualCard(NextPage());
        // Closed follows the card's removal, so a video shut early also reports VideoClosed, but
        // earns no reward.
        card.Closed += () => VideoClosed?.Invoke();
        card.CountDown(VideoSeconds, () =>
        {
            VideoEnded?.Invoke();
            VideoRewarded?.Invoke();
        });
    }

    /// <summary>
    /// There is nothing to fetch. ShowInterstitial clears the flag, so each showing needs a new
    /// call here.
    /// </summary>
    public void LoadInterstitial() => isLoaded = true;

    public void ShowInterstitial()
    {
        (isLoaded, nextInterstitial) = (false, Clock.Time + SecondsBetweenInterstitials);
        card = new ManualCard(NextPage());
        card.CloseOnAnyClick();
    }

    public void ShowBanner(bool shown)
    {
        // The old strip goes in either case, so showing twice swaps the advice instead of stacking
        // two banners.
        banner?.Destroy();
        if (!shown)
            return;
        banner = new Canvas(new SceneObject("banner")) { Order = ManualCard.Layer }.Object;
        banner.Panel("strip", 900, 52, Theme.Paper).Pin(Anchors.Bottom).Paragraph(NextPage().Advice, 870, 42, 16).Inked();
    }

    ManualPage NextPage() => ManualPage.At(pagesShown++);
}
