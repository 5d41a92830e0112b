/*
 * Looks an icon name up in a fixed table of drawing methods and runs the one it finds. Draw first
 * drops empty or fully transparent requests, then hands the method an IconPen made from the
 * rectangle and tint; a failed lookup ends in the fallback shape. The table is only read once
 * built, so no state passes between calls.
 */
using Raylib_cs;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// Icon sprites by name ("icon.lock", "icon.star", ...), each drawn in code inside the largest
/// square of its rectangle and tinted by the image colour. An unknown name draws a tinted rounded
/// square, so a missing icon shows as a placeholder rather than nothing.
/// </summary>
internal static class IconTable
{
    /// <summary>
    /// Keys match by exact case. The index form of the initializer assigns rather than adds, so a
    /// key listed twice would silently keep the later entry. Names may share a drawing, as
    /// icon.next and icon.arrow.right do.
    /// </summary>
    private static readonly Dictionary<string, Action<IconPen>> Drawings = new()
    {
        ["icon.lock"] = IconDrawings.Lock,
        ["icon.star"] = IconDrawings.Star,
        ["icon.star.empty"] = IconDrawings.StarEmpty,
        ["icon.coin"] = IconDrawings.Coin,
        ["icon.play"] = IconDrawings.Play,
        ["icon.back"] = IconDrawings.Back,
        ["icon.pause"] = IconDrawings.Pause,
        ["icon.settings"] = IconDrawings.Settings,
        ["icon.car"] = IconDrawings.Car,
        ["icon.heart"] = IconDrawings.Heart,
        ["icon.fire"] = IconDrawings.Fire,
        ["icon.hand"] = IconDrawings.Hand,
        ["icon.phone"] = IconDrawings.Phone,
        ["icon.check"] = IconDrawings.Check,
        ["icon.cross"] = IconDrawings.Cross,
        ["icon.arrow.left"] = IconDrawings.ArrowLeft,
        ["icon.arrow.right"] = IconDrawings.ArrowRight,
        ["icon.wrench"] = IconDrawings.Wrench,
        ["icon.stretcher"] = IconDrawings.Stretcher,
        ["icon.extinguisher"] = IconDrawings.Extinguisher,
        ["icon.cutter"] = IconDrawings.Cutter,
        ["icon.fly"] = IconDrawings.Fly,
        ["icon.map"] = IconDrawings.Map,
        ["icon.home"] = IconDrawings.Home,
        ["icon.restart"] = IconDrawings.Restart,
        ["icon.next"] = IconDrawings.ArrowRight,
        ["icon.sound.on"] = IconDrawings.SoundOn,
        ["icon.sound.off"] = IconDrawings.SoundOff,
        ["icon.music"] = IconDrawings.Music,
        ["icon.siren"] = IconDrawings.Siren,
        ["icon.camera"] = IconDrawings.Camera,
        ["icon.timer"] = IconDrawings.Timer,
        ["icon.door"] = IconDrawings.Door,
        ["icon.shuffle"] = IconDrawings.Shuffle,
        ["icon.robot"] = MapIconDrawings.Robot,
        ["icon.hospital"] = MapIconDrawings.Hospital,
        ["icon.arrow.up"] = MapIconDrawings.ArrowUp,
        ["icon.jump"] = MapIconDrawings.Jump,
    };

    public static IEnumerable<string> Names => Drawings.Keys;

    public static bool Has(string name) => Drawings.ContainsKey(name);

    public static void Draw(string name, Rectangle rect, Color tint)
    {
        // Only size and alpha are tested, so negative coordinates still draw; the minimap passes
        // boxes centred on the origin.
        if (rect.Width <= 0 || rect.Height <= 0 || tint.A == 0) return;
        if (Drawings.TryGetValue(name, out var draw))
        {
            draw(IconPen.In(rect, tint));
            return;
        }
        // A 100 by 50 rectangle gives side 40, placed 30 in and 5 down, with corner radius 8.
        float side = MathF.Min(rect.Width, rect.Height) * 0.8f;
        var square = new Rectangle(rect.X + (rect.Width - side) / 2, rect.Y + (rect.Height - side) / 2, side, side);
        UiShapes.RoundedRect(square, side * 0.2f, tint);
    }
}
