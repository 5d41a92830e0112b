using System.Collections;
using RescueHero.Engine;

namespace RescueHero.Game.Ads;

/// <summary>
/// A cross-promotion banner: its pictures take turns, 3 s each, and a tap opens the page of the
/// picture on show. With one picture or none nothing rotates and a tap opens the first page.
/// </summary>
public sealed class SwapBannerImages : Behaviour
{
    public const float PictureSeconds = 3f;

    public Image? sourceImg;
    public Sprite[] swapImges = [];
    public string[] urls = [];
    public int count;
    public int urlCount;

    protected override void OnBecameActive()
    {
        count = 0;
        urlCount = 0;
        if (swapImges.Length >= 2) StartRoutine(Rotate());
    }

    public void GotoLink() => World!.Platform.OpenUrl(urls[urlCount]);

    private IEnumerator Rotate()
    {
        sourceImg!.Sprite = swapImges[count];
        urlCount = count;
        count++;
        if (count >= swapImges.Length) count = 0;
        yield return Wait.Seconds(PictureSeconds);
        StartRoutine(Rotate());
    }
}
