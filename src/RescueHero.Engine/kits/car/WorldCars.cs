namespace RescueHero.Engine.Kits;

/// <summary>The car kit's registry, one per world in the world's slot table, read as <c>world.Cars</c>.</summary>
public static class WorldCars
{
    extension(World world)
    {
        /// <summary>The car-physics kit's registry of the player's vehicle.</summary>
        public CarRegistry Cars => world.Controllers.GetOrAdd(() => new CarRegistry());
    }
}
