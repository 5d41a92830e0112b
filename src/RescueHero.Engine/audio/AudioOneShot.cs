namespace RescueHero.Engine;

/// <summary>A clip a source fires and forgets; the window starts it when it first sees its <see cref="Id"/>.</summary>
public readonly record struct AudioOneShot(long Id, string Clip, float Volume, float Elapsed);
