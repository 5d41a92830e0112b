/*
 * Supplies the fixed set of people as immutable looks that PersonModel.Build can turn into dressed
 * figures. Static fields initialise from top to bottom, so the shared colours must stay above the
 * looks that use them, and the table of all looks must stay below both: a look declared after the
 * table would enter it as null. The table is written by hand, so a new look also needs its own
 * entry there.
 */
using RescueHero.Engine;

namespace RescueHero.Game.Content.Characters;

/// <summary>The people of the scenes, one look each, picked out by clothes at a glance.</summary>
public static class PersonLooks
{
    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    private static readonly Color Light = C(236, 196, 160), Tan = C(200, 150, 110), Brown = C(140, 94, 62), Dark = C(96, 64, 44);
    /// <summary>
    /// Black is also the gunman's shirt, so changing it recolours more than shoes.
    /// </summary>
    private static readonly Color Black = C(30, 30, 34), Boots = C(58, 44, 34), Trainers = C(235, 235, 240);

    /// <summary>
    /// The coat colour takes over the sleeves and hides nearly all of the chest, so the teal shows
    /// mainly on the pelvis and legs.
    /// </summary>
    public static readonly PersonLook Doctor = new(Light, C(70, 170, 160), C(70, 170, 160), Trainers,
        Headwear.Hair, C(90, 60, 36), Outerwear.LongCoat, C(245, 247, 250));
    public static readonly PersonLook PoliceOfficer = new(Tan, C(40, 60, 120), C(24, 30, 52), Black,
        Headwear.Cap, C(24, 30, 52), Outerwear.Vest, C(210, 240, 40), Height: 1.04f, Build: 1.1f);
    public static readonly PersonLook Civilian = new(Light, C(200, 60, 60), C(60, 80, 130), C(90, 70, 60), Headwear.Hair, C(120, 80, 40));
    public static readonly PersonLook CivilianWoman = new(Brown, C(230, 170, 40), C(80, 60, 110), C(120, 40, 40),
        Headwear.LongHair, C(40, 26, 20), Height: 0.95f, Build: 0.9f);
    public static readonly PersonLook CivilianOld = new(Light, C(140, 150, 120), C(110, 100, 90), C(70, 60, 50),
        Headwear.Hair, C(210, 210, 215), Height: 0.96f, Build: 1.1f);
    public static readonly PersonLook Patient = new(Tan, C(110, 170, 220), C(70, 70, 80), C(60, 50, 40), Headwear.Hair, C(50, 36, 26));
    public static readonly PersonLook Jogger = new(Brown, C(250, 110, 30), C(30, 30, 40), Trainers,
        Headwear.Hair, C(30, 20, 16), Shorts: true, ShortSleeves: true, Build: 0.9f);
    public static readonly PersonLook Gunman = new(Tan, Black, C(40, 40, 46), Black, Headwear.Beanie, C(20, 20, 22), Holding: HandProp.Pistol, Build: 1.1f);
    /// <summary>
    /// Bib and trousers share one blue, so the two parts read as a single garment; the farmer's
    /// overalls work the same way.
    /// </summary>
    public static readonly PersonLook WindowCleaner = new(Light, C(230, 230, 235), C(40, 90, 170), Black,
        Headwear.Cap, C(40, 90, 170), Outerwear.Overalls, C(40, 90, 170), HandProp.Bucket);
    public static readonly PersonLook Cyclist = new(Light, C(250, 220, 30), C(30, 30, 36), Black,
        Headwear.Helmet, C(220, 40, 40), Shorts: true, ShortSleeves: true, Build: 0.92f);
    public static readonly PersonLook Farmer = new(Tan, C(190, 60, 50), C(70, 90, 140), Boots,
        Headwear.StrawHat, C(225, 195, 110), Outerwear.Overalls, C(70, 90, 140), Build: 1.1f);
    /// <summary>
    /// The wrap colour also replaces the trouser colour on the pelvis, leaving the brown for the
    /// legs only.
    /// </summary>
    public static readonly PersonLook Villager = new(Brown, C(230, 140, 40), C(120, 80, 50), Boots,
        Headwear.Headscarf, C(200, 40, 60), Outerwear.Wrap, C(200, 40, 60), ShortSleeves: true);
    public static readonly PersonLook VillagerMan = new(Dark, C(240, 236, 220), C(110, 90, 60), Boots,
        Headwear.Hair, C(20, 16, 14), ShortSleeves: true, Build: 1.05f);
    /// <summary>
    /// Height 0.7 means about 1.26 units tall (0.7 × 1.8). Build then narrows the body further, on
    /// top of whatever scale the proportions give.
    /// </summary>
    public static readonly PersonLook VillagerChild = new(Brown, C(60, 150, 90), C(90, 70, 50), Boots,
        Headwear.Hair, C(20, 16, 14), Shorts: true, ShortSleeves: true, Height: 0.7f, Build: 0.85f);
    /// <summary>
    /// The vest leaves the sleeves in the shirt colour, and the rifle goes to the right hand.
    /// </summary>
    public static readonly PersonLook Poacher = new(Tan, C(90, 100, 60), C(80, 70, 50), Boots,
        Headwear.Bush, C(120, 110, 70), Outerwear.Vest, C(70, 60, 40), HandProp.Rifle, Build: 1.1f);
    public static readonly PersonLook Worker = new(Brown, C(80, 90, 110), C(50, 60, 80), Boots,
        Headwear.HardHat, C(250, 200, 20), Outerwear.Vest, C(250, 120, 20));

    /// <summary>Every look by a name, for the viewer and the tests.</summary>
    public static readonly (string Name, PersonLook Look)[] All =
    {
        ("Doctor", Doctor), ("PoliceOfficer", PoliceOfficer), ("Civilian", Civilian), ("CivilianWoman", CivilianWoman),
        ("CivilianOld", CivilianOld), ("Patient", Patient), ("Jogger", Jogger), ("Gunman", Gunman),
        ("WindowCleaner", WindowCleaner), ("Cyclist", Cyclist), ("Farmer", Farmer), ("Villager", Villager),
        ("VillagerMan", VillagerMan), ("VillagerChild", VillagerChild), ("Poacher", Poacher), ("Worker", Worker),
    };
}
