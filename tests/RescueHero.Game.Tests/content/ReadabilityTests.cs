/*
 * Measures colour contrast on the real scenes from component colours alone, without drawing
 * anything. One test walks every button of the front-end scenes and gathers all failures in a
 * list, so a single run reports them together. The other works out the colour under a locked level
 * card's dimming and holds its texts to the stricter limit. Both rest on Ratio, which compares the
 * luminance of two opaque colours.
 */
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content.Screens;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Tests.Content;

/// <summary>Contrast of the front end's controls, by the usual relative-luminance ratio: 3:1 for icons and large captions, 4.5:1 for small text.</summary>
public sealed class ReadabilityTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rescuehero-read-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    public static TheoryData<int> Scenes => new() { FrontendScenes.Boot, FrontendScenes.MainMenu, FrontendScenes.LevelSelection, FrontendScenes.Garage };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_button_icon_and_caption_stands_out_from_its_button(int scene)
    {
        var game = new GameScenes(_dir);
        game.Load(scene);
        var problems = new List<string>();
        foreach (var obj in game.World.Roots.SelectMany(r => r.SelfAndDescendants()))
        {
            // Faces with alpha below 0.9 are skipped, because what lies behind them would show
            // through and the face colour alone would not give the real contrast.
            if (obj.GetComponent<Button>() is null || obj.GetComponent<Image>() is not { } face || face.Color.A < 0.9f) continue;
            var back = face.Color;
            if (obj.FindChild("Icon")?.GetComponent<Image>() is { Sprite: { IsIcon: true } sprite } icon)
            {
                string name = sprite.Name[Sprite.IconPrefix.Length..];
                bool white = UiKit.WhiteIcons.Contains(name);
                // A coloured icon sits on a chip (a mode card's disc is one); a dark button is its own.
                var chip = (obj.FindChild("Chip") ?? obj.FindChild("IconBack"))?.GetComponent<Image>()?.Color;
                // A white icon is measured by its own tint against the button, a coloured one by
                // its chip against the button. The value is null only for a coloured icon without
                // a chip, which passes on a dark face and is reported on any other.
                var under = white ? icon.Color : chip;
                if (under is null && !UiPalette.IsDark(back)) problems.Add($"{obj.Name}: the {name} icon has no chip");
                else if (under is not null && Ratio(under.Value, back) < 3f) problems.Add($"{obj.Name}: the {name} icon reads {Ratio(under.Value, back):0.0}:1");
            }
            if (obj.FindChild("Caption")?.GetComponent<Label>() is { Text.Length: > 0 } caption && Ratio(caption.Color, back) < 3f)
                problems.Add($"{obj.Name}: \"{caption.Text}\" reads {Ratio(caption.Color, back):0.0}:1");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void A_locked_level_card_keeps_its_number_and_name_readable()
    {
        // The prefs directory is fresh, so no progress is stored and Level5 is expected to be
        // locked; the lock assertion below guards that precondition.
        var game = new GameScenes(_dir);
        game.Load(FrontendScenes.LevelSelection);
        var card = game.At("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels/List/Level5");
        Assert.True(card.GetChild(Vurovu_GameLevelselection.LockChild).ActiveSelf);
        foreach (var colour in new[] { UiPalette.Red, UiPalette.Green, UiPalette.Orange })
        {
            // The shade is translucent, so the colour behind the text is the shade blended over
            // the card's colour, not either of them alone.
            var dimmed = Over(LevelSelectionScene.LockedShade, colour);
            foreach (var text in new[] { "Number", "Name" })
            {
                var label = card.FindChild(text)!;
                // Drawn after the lock, so the dimming lies under the text, not over it.
                Assert.True(card.Children.ToList().IndexOf(label) > Vurovu_GameLevelselection.LockChild, text);
                Assert.True(Ratio(label.GetComponent<Label>()!.Color, dimmed) >= 4.5f, $"{text} on {colour}");
            }
        }
    }

    /// <summary>
    /// Plain alpha blending onto an opaque bottom: black at alpha 0.6 over a red of 1.0 leaves 0.4.
    /// The bottom's own alpha is ignored.
    /// </summary>
    private static Color Over(Color top, Color bottom) =>
        new(top.R * top.A + bottom.R * (1f - top.A), top.G * top.A + bottom.G * (1f - top.A), top.B * top.A + bottom.B * (1f - top.A));

    /// <summary>
    /// The order of the arguments does not matter, as the lighter colour always goes on top. White
    /// against black gives 1.05 / 0.05 = 21, equal colours give 1.
    /// </summary>
    private static float Ratio(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// The weights add up to 1, so white has luminance 1 and black 0. They apply to linear light,
    /// which is why each channel goes through Linear first.
    /// </summary>
    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>
    /// Undoes the sRGB curve for a channel in 0 to 1: 0.5 becomes about 0.214. Near black the curve
    /// is a straight line, hence the two cases.
    /// </summary>
    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
