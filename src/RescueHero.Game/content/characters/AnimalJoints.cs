namespace RescueHero.Game.Content.Characters;

/// <summary>The joints of the four-legged rig by path from the animal's root; legs by corner (F front, B back, L left, R right).</summary>
public static class AnimalJoints
{
    public const string Body = "Body";
    public const string Neck = Body + "/Neck";
    public const string Head = Neck + "/Head";
    public const string Jaw = Head + "/Jaw";
    public const string Trunk = Head + "/Trunk";
    public const string Tail = Body + "/Tail";
    public const string TailTip = Tail + "/TailTip";

    public static readonly string[] Corners = { "FL", "FR", "BL", "BR" };

    public static string Leg(string corner) => $"{Body}/Leg{corner}";
    public static string Lower(string corner) => $"{Leg(corner)}/Lower{corner}";

    /// <summary>Every joint the clips of <paramref name="build"/> pose.</summary>
    public static string[] Posed(AnimalBuild build)
    {
        var joints = new List<string> { Body, Neck, Head, Jaw, Tail, TailTip };
        foreach (var c in Corners) { joints.Add(Leg(c)); joints.Add(Lower(c)); }
        if (build.Has(AnimalExtras.Trunk)) joints.Add(Trunk);
        return joints.ToArray();
    }
}
