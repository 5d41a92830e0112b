using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>
/// The five-star rating widget: four or five stars offer the submit control (to the store page), fewer
/// stars thank the player instead.
/// </summary>
public sealed class Hero_MenuScript : Behaviour
{
    /// <summary>Ratings from this star index up (four stars) are worth sending to the store.</summary>
    public const int HighRatingIndex = 3;

    public SceneObject[] EmptyStars = [];
    public SceneObject[] FilledStars = [];
    public SceneObject? submitButton;
    public SceneObject? ThanksText;

    /// <summary>Shows a rating of <paramref name="i"/> + 1 stars; <paramref name="i"/> is the touched star's index.</summary>
    public void ActivateStars(int i)
    {
        submitButton!.SetActive(false);
        ThanksText!.SetActive(false);
        foreach (var star in FilledStars) star.SetActive(false);
        if (i < 0)
        {
            ThanksText.SetActive(true);
            return;
        }
        for (int k = 0; k <= i; k++) FilledStars[k].SetActive(true);
        if (i >= HighRatingIndex) submitButton.SetActive(true);
        else ThanksText.SetActive(true);
    }

    public void OnReset()
    {
        foreach (var star in EmptyStars) star.SetActive(true);
        foreach (var star in FilledStars) star.SetActive(false);
        submitButton!.SetActive(false);
        ThanksText!.SetActive(false);
    }
}
