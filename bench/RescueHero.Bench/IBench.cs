namespace RescueHero.Bench;

/// <summary>One named group of figures, printed as "NAME: VALUE UNIT" lines.</summary>
internal interface IBench
{
    string Name { get; }
    void Run();
}
