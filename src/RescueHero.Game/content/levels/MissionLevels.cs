/*
 * Defines each mission level as one row and derives the site anchors and lists of names from that
 * table. LevelRecords reads the rows by position to build sites, texts and timers; RescueFigures
 * takes the patient from the same position. Scripts are created here when the class initialises,
 * but openings and what they leave on the map are stored as delegates, which LevelRecords runs
 * only for the current level. Static fields initialise from top to bottom, so the bays come before
 * the rows and the rows before the anchors. Names returns fewer entries, without throwing, when
 * its range runs past the end.
 */
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Content.Openings;
using RescueHero.Game.Mission.Steps;
using static RescueHero.Game.Content.Levels.LevelSites;
using static RescueHero.Game.Mission.Steps.StepAction;

namespace RescueHero.Game.Content.Levels;

/// <summary>
/// The twenty mission levels, one row each: city levels 0..9, then jungle levels 10..19, in the mission
/// controller's order. A level is changed here and nowhere else; a new level is a new row (and its opening
/// file, if it has a new opening).
/// </summary>
public static class MissionLevels
{
    /// <summary>
    /// Must equal the number of rows in All, and nothing here checks that it does. LevelRecords and
    /// RescueFigures take their own Count from it, and the loops that build the level records and
    /// the stretcher's patients index All from 0 to Count − 1. With 21 here and twenty rows, index
    /// 20 throws; with 19, the last level gets neither a record nor a patient on the stretcher.
    /// Adding a row therefore means raising this number too. It has to be a literal, because those
    /// other constants are set from it and a const cannot take its value from All.Length.
    /// </summary>
    public const int Count = 20;

    /// <summary>
    /// The city rows 0 to 9 share the first bay and the jungle rows 10 to 19 the second, so moving
    /// a bay moves it for ten levels at once. The two carry levels, 15 and 17, name the village bay
    /// as well: Hospital is a required member and is also where a level starts, even though those
    /// two end at the animal's safe place. Keep this line above All, whose initialiser reads both
    /// fields; placed below it, they would still hold their default values when the rows are built.
    /// </summary>
    private static readonly MapPose CityBay = MapAnchors.CityHospitalBay, VillageBay = MapAnchors.VillageHospitalBay;

    /// <summary>
    /// Index repeats the row's position and must agree with it: LevelRecords finds a row by
    /// position, but names a placeholder opening from Index. Members left out take their defaults:
    /// FireSize 1.1, flying allowed, no heading for the hospital run, no staged fire.
    /// FireDying.Fire counts within the site's Objects, so reordering those props changes which
    /// fire it means; on level 2, Fire 1 is the one at (4, 3.2). KneelingAcross replaces the first
    /// working point a site lists: on level 5, with the patient at (4, 1), the listed (4, −0.3)
    /// becomes (4, 2.3) turned to 180.
    /// </summary>
    public static readonly MissionLevel[] All =
    [
        // ---- city ----
        new()
        {
            Index = 0, Name = "Gorilla smash", Timer = 440f,
            Instruction = "A gorilla has smashed a car at the junction and the driver is trapped. Drive there fast!",
            Steps = StepTexts.Wreck, Rescue = RescueRun.ByVehicle, Hospital = CityBay, HospitalHeading = -90f,
            Anchor = new(-100f, 180f, 0f), Patient = PatientFigure.Of(PersonLooks.Civilian),
            // The wreck stands at the junction; the driver sits trapped behind the door the robot pulls and cuts.
            Site = new(new SitePose(0.6f, 2.6f, 90f), [new(-0.9f, 0.9f, 0f), new(-3f, -2f, 45f), new(3f, -2f, -45f)],
                [(SiteProp.Wreck, new(0f, 2.6f, 90f))], [(SiteProp.Crater, new(3f, 5f))], []),
            Script = OneOffScripts.TrappedDriver(), Opening = CutScene4Opening.Build, CanFly = false,
        },
        new()
        {
            Index = 1, Name = "Heart attack in the park", Timer = 220f,
            Instruction = "A man has collapsed in the park. Run to him and save his heart!",
            Steps = StepTexts.HeartAttack, Rescue = RescueRun.OnFoot, Hospital = CityBay, HospitalHeading = -90f,
            Anchor = new(130f, 200f, 90f), Patient = PatientFigure.Of(PersonLooks.CivilianOld),
            Site = KneelingAcross(Standard((SiteProp.Bench, new(0f, 3f, 180f)), (SiteProp.Bench, new(-5f, 3f, 180f)))),
            Script = OneOffScripts.HeartAttack(), Opening = CutScene5Opening.Build,
        },
        new()
        {
            Index = 2, Name = "Petrol station fire", Timer = 540f,
            Instruction = "The petrol station is on fire and a worker is hurt. Take the extinguisher and go!",
            Steps = StepTexts.PetrolFire, Rescue = RescueRun.ByVehicle, Hospital = CityBay, HospitalHeading = -90f,
            Anchor = new(-170f, 122f, 90f), Patient = PatientFigure.Of(PersonLooks.Worker),
            // Two fires at the pumps, then the worker lying beyond them.
            Site = new(new SitePose(0f, 7f, 90f), [new(-4f, 0.5f, 0f), new(4f, 0.5f, 0f), new(0f, 5.7f, 0f)],
                [(SiteProp.Fire, new(-4f, 3.2f)), (SiteProp.Fire, new(4f, 3.2f))], [(SiteProp.Pumps, new(0f, 12f))], []),
            FireDying = new(Fire: 1, First: new(Particles: 50), Then: new(1f, 1), HidesOuterFlames: true, OnSpray: 1),
            Script = OneOffScripts.PetrolStation(), Opening = CutScene1Opening.Build, CanFly = false,
        },
        new()
        {
            Index = 3, Name = "Jogger shot by the river", Timer = 170f,
            Instruction = "A jogger has been shot on the riverside path. Get to him on foot!",
            Steps = StepTexts.OnFoot("the jogger"), Rescue = RescueRun.OnFoot, Hospital = CityBay, HospitalHeading = 0f,
            Anchor = new(60f, 262f, 90f), Patient = PatientFigure.Of(PersonLooks.Jogger),
            Site = Standard((SiteProp.Rock, new(4f, 2f))),
            Script = StandardScript.OnFoot(new(A: (100, -20), B: (0, -18), Carry: (15, -14), CarryTurn: [RobotYawPlusQ(180), RobotX(-2.8f)],
                Open: (174, -25), DoorTurn: [RobotYawPlusQ(83)], Door: (175, -24))),
            Opening = CutSceneJoggingOpening.Build,
        },
        new()
        {
            Index = 4, Name = "Lost lorry tyre", Timer = 320f,
            Instruction = "A lorry lost a tyre on the east avenue and a passenger was thrown out. Hurry!",
            Steps = StepTexts.Standard("the passenger"), Rescue = RescueRun.ByVehicle, Hospital = CityBay, HospitalHeading = 0f,
            Anchor = new(200f, 150f, 0f), Patient = PatientFigure.Of(PersonLooks.CivilianWoman),
            Site = KneelingAcross(Standard((SiteProp.Tyre, new(4f, 3f, 90f)), (SiteProp.Car, new(-6f, 4f, 20f)))),
            Script = StandardScript.Vehicle(new((83, -19), (12, -18), (-54, -19), (-182, -28), [RobotYawPlusQ(278)], [RobotYawPlusQ(83)])),
            Opening = CutScene3Opening.Build, CanFly = false,
        },
        new()
        {
            Index = 5, Name = "Shoot-out and burning car", Timer = 440f,
            Instruction = "A shoot-out has left a car burning on the north street. Put out the fire and help!",
            Steps = StepTexts.CarFire, Rescue = RescueRun.ByVehicle, Hospital = CityBay, HospitalHeading = -90f,
            Anchor = new(-50f, 250f, 90f), Patient = PatientFigure.Of(PersonLooks.Civilian),
            // The burning car, with the driver lying clear of it.
            Site = KneelingAcross(new(new SitePose(4f, 1f, 90f), [new(4f, -0.3f, 0f), new(-4f, 0f, 0f), new(0f, -3f, 0f)],
                [(SiteProp.Fire, new(-4f, 3f))], [(SiteProp.Car, new(-4f, 3.4f, 70f))], [])),
            FireDying = new(Fire: 0, First: new(1.4f, 1), Then: new(Lifetime: 0.3f)),
            Script = OneOffScripts.BurningCar(), Opening = ShootingOpening.Build, CanFly = false,
        },
        new()
        {
            Index = 6, Name = "Window cleaner falls", Timer = 150f,
            Instruction = "A window cleaner has fallen from a block of flats. Run to him!",
            Steps = StepTexts.OnFoot("the window cleaner"), Rescue = RescueRun.OnFoot, Hospital = CityBay, HospitalHeading = -90f,
            Anchor = new(-150f, 60f, 0f), Patient = PatientFigure.Of(PersonLooks.WindowCleaner),
            Site = Standard(),
            Script = StandardScript.OnFoot(new(A: (67, -18), B: (90, -19), Carry: (282, -24), CarryTurn: [RobotYaw(-90)],
                Open: (84, -28), DoorTurn: [], Door: (84, -28))),
            Opening = ManThingsOpening.Build,
        },
        new()
        {
            Index = 7, Name = "Cyclist at the crossing", Timer = 230f,
            Instruction = "A cyclist was hit at the zebra crossing. Drive there and help!",
            Steps = StepTexts.Standard("the cyclist"), Rescue = RescueRun.ByVehicle, Hospital = CityBay, HospitalHeading = -40f,
            Anchor = new(50f, 40f, 90f), Patient = PatientFigure.Of(PersonLooks.Cyclist),
            Site = Standard((SiteProp.Bicycle, new(3f, 1.5f, 60f))),
            Script = StandardScript.Vehicle(new((90, -19), (0, -18), (-55, -20), (93, -28))),
            Opening = CutScene6Opening.Build, OpeningAtNormalSpeed = true,
        },
        new()
        {
            Index = 8, Name = "Two-car crash", Timer = 260f,
            Instruction = "Two cars have collided at the junction. A driver needs you!",
            Steps = StepTexts.Standard("the driver"), Rescue = RescueRun.ByVehicle, Hospital = CityBay, HospitalHeading = -90f,
            Anchor = new(100f, 110f, 0f), Patient = PatientFigure.Of(PersonLooks.CivilianWoman),
            Site = Standard((SiteProp.Car, new(-5f, 4f, 30f)), (SiteProp.Car, new(5f, 5f, -140f))),
            Script = StandardScript.Vehicle(new((82, -20), (-74, -18), (-74, -18), (88, -28), [RobotWorldYaw(-90)])),
            Opening = CutScene2Opening.Build,
        },
        new()
        {
            Index = 9, Name = "Tower transformer fire", Timer = 460f,
            Instruction = "Sparks at the tower's transformer! A worker fell and the transformer burns. Go!",
            Steps = StepTexts.TowerFire, Rescue = RescueRun.ByVehicle, Hospital = CityBay, HospitalHeading = -90f,
            Anchor = new(-50f, 122f, 90f), Patient = PatientFigure.Of(PersonLooks.Worker),
            // The burning transformer, the cones to place round the site, the worker lying in front.
            Site = KneelingAcross(new(new SitePose(4f, 1f, 90f), [new(4f, -0.3f, 0f), new(-4f, 0f, 0f), new(0f, -3f, 0f)],
                [(SiteProp.Fire, new(-4f, 3f)), (SiteProp.Cone, new(-7f, 8f))], [(SiteProp.Transformer, new(-4f, 4.6f))],
                [new(-8f, -5f), new(0f, -9f), new(8f, -5f)])),
            FireSize = 1.4f, FireDying = new(Fire: 0, First: new(Particles: 100), Then: new(1f, 1), HidesOuterFlames: true),
            Script = OneOffScripts.Tower(), Opening = TowerShockOpening.Build,
        },

        // ---- jungle ----
        new()
        {
            Index = 10, Name = "Dog hit by a truck", Timer = 230f,
            Instruction = "A dog was hit by a truck on the village road. Drive there and save it!",
            Steps = StepTexts.Standard("the dog", animal: true), Rescue = RescueRun.ByVehicle, Hospital = VillageBay, HospitalHeading = -30f,
            Anchor = new(-60f, -110f, 90f), Patient = PatientFigure.Of(AnimalKind.Dog),
            Site = Standard(),
            Script = StandardScript.Vehicle(new((-228, -18), (-217, -30), (-31, -21), (-215, -26), ClearsOldPoint: true)),
            Opening = AnimalAccidentOpening.Dog, CanFly = false,
        },
        new()
        {
            Index = 11, Name = "Crocodile on the river road", Timer = 280f,
            Instruction = "A crocodile was hit crossing the river road. Go and help it!",
            Steps = StepTexts.Standard("the crocodile", animal: true), Rescue = RescueRun.ByVehicle, Hospital = VillageBay, HospitalHeading = 99f,
            Anchor = new(80f, -172f, 90f), Patient = PatientFigure.Of(AnimalKind.Crocodile),
            Site = Standard(),
            Script = StandardScript.Vehicle(new((0, -18), (-85, -10), (140, -27), (300, -28))),
            Opening = AnimalAccidentOpening.Croco, CanFly = false,
        },
        new()
        {
            Index = 12, Name = "Bear at the forest edge", Timer = 280f,
            Instruction = "A bear was hit at the forest edge. Drive there carefully!",
            Steps = StepTexts.Standard("the bear", animal: true), Rescue = RescueRun.ByVehicle, Hospital = VillageBay, HospitalHeading = 80f,
            Anchor = new(-150f, -150f, 0f), Patient = PatientFigure.Of(AnimalKind.Bear),
            Site = Standard((SiteProp.Rock, new(-4f, 3f))),
            Script = StandardScript.Vehicle(new((255, -29), (255, -30), (116, -25), (-84, -28))),
            Opening = AnimalAccidentOpening.Bear, CanFly = false,
        },
        new()
        {
            Index = 13, Name = "Stray dog bites a farmer", Timer = 280f,
            Instruction = "A stray dog has bitten a farmer in the field. Hurry to him!",
            Steps = StepTexts.Standard("the farmer"), Rescue = RescueRun.ByVehicle, Hospital = VillageBay, HospitalHeading = 112f,
            Anchor = new(120f, -80f, 90f), Patient = PatientFigure.Of(PersonLooks.Farmer),
            Site = Standard(),
            Script = StandardScript.Vehicle(new((-55, -24), (-168, -23), (-230, -23), (-16, -28))),
            Opening = DogAttackOpening.Build, CanFly = false,
        },
        new()
        {
            Index = 14, Name = "Tiger and lion fight", Timer = 300f,
            Instruction = "A tiger and a lion have fought in the clearing. The lion is hurt!",
            Steps = StepTexts.Standard("the lion", animal: true), Rescue = RescueRun.ByVehicle, Hospital = VillageBay, HospitalHeading = 120f,
            Anchor = new(-120f, -240f, 0f), Patient = PatientFigure.Of(AnimalKind.Lion),
            Site = Standard((SiteProp.Rock, new(5f, 4f))),
            Script = StandardScript.Vehicle(new((-45, -20), (-50, -25), (-211, -21), (-53, -28), SetsRobotAtPatient: false)),
            Opening = TigerLionFightOpening.Build, LeavesOnMap = TigerBySideOfTheWay, CanFly = false,
        },
        new()
        {
            Index = 15, Name = "Sheep stuck on a ledge", Timer = 170f,
            Instruction = "A sheep stuck on a ledge has fallen. Drive there and carry it to safety!",
            Steps = StepTexts.Carry("the sheep", "to the safe meadow"), Rescue = RescueRun.Carried, Hospital = VillageBay,
            Anchor = new(170f, -220f, 0f), Patient = PatientFigure.Of(AnimalKind.Sheep),
            Site = Carry(new SitePose(-6f, 6f)),
            Script = StandardScript.Carry(new((297, -41), (216, -20), (75, -2))),
            Opening = SheepStuckOpening.Build,
        },
        new()
        {
            Index = 16, Name = "Tiger and gazelle", Timer = 490f,
            Instruction = "A tiger brought down a gazelle on the grassland. Save it!",
            Steps = StepTexts.Standard("the gazelle", animal: true), Rescue = RescueRun.ByVehicle, Hospital = VillageBay, HospitalHeading = 90f,
            Anchor = new(60f, -250f, 90f), Patient = PatientFigure.Of(AnimalKind.Gazelle),
            Site = Standard(),
            Script = StandardScript.Vehicle(new((-90, -22), (-185, -20), (86, -25), (294, -28))),
            Opening = TigerHuntOpening.Build, LeavesOnMap = TigerBySideOfTheWay,
        },
        new()
        {
            Index = 17, Name = "Poachers shoot a deer", Timer = 170f,
            Instruction = "Poachers shot a deer on the jungle river bank. Get there and carry it out!",
            Steps = StepTexts.Carry("the deer", "away from the poachers"), Rescue = RescueRun.Carried, Hospital = VillageBay,
            Anchor = new(-220f, -200f, 0f), Patient = PatientFigure.Of(AnimalKind.Deer),
            Site = Carry(new SitePose(6f, 8f), (SiteProp.Rock, new(-4f, 5f))),
            Script = StandardScript.Carry(new((208, -20), (200, -13), (0, -18), PulsesFlyButton: true, ShowsSafeOnLift: true)),
            Opening = AnimalShootOpening.Build,
        },
        new()
        {
            Index = 18, Name = "Elephant charge", Timer = 220f,
            Instruction = "A charging elephant scattered the villagers. One of them is hurt!",
            Steps = StepTexts.Standard("the villager"), Rescue = RescueRun.ByVehicle, Hospital = VillageBay, HospitalHeading = -38f,
            Anchor = new(-20f, -140f, 90f), Patient = PatientFigure.Of(PersonLooks.Villager),
            Site = Standard(),
            Script = StandardScript.Vehicle(new((141, -24), (142, -21), (-18, -21), (140, -28))),
            Opening = ElephantAttackOpening.Build,
        },
        new()
        {
            Index = 19, Name = "Missiles on the village", Timer = 260f,
            Instruction = "Missiles have struck the village huts. Find the injured villager!",
            Steps = StepTexts.Standard("the villager"), Rescue = RescueRun.ByVehicle, Hospital = VillageBay, HospitalHeading = 68f,
            Anchor = new(30f, -150f, 90f), Patient = PatientFigure.Of(PersonLooks.VillagerMan),
            Site = Standard((SiteProp.Crater, new(-5f, 4f))),
            Script = StandardScript.Vehicle(new((254, -25), (148, -20), (72, -20), (229, -28))),
            Opening = BombAttackOpening.Build,
        },
    ];

    /// <summary>Every level's site anchor, in level order: the places the map is laid around.</summary>
    public static readonly IReadOnlyList<MapPose> Anchors = All.Select(l => l.Anchor).ToArray();

    /// <summary>The tiger resting beside the way to the site, which bolts for the trees as the hero comes.</summary>
    private static void TigerBySideOfTheWay(SceneObject mission) => TigerEscapeSpot.Build(mission);

    /// <summary>The names of the levels <paramref name="from"/> .. <paramref name="from"/> + <paramref name="count"/> − 1, in order.</summary>
    public static IReadOnlyList<string> Names(int from, int count) => All.Skip(from).Take(count).Select(l => l.Name).ToArray();
}
