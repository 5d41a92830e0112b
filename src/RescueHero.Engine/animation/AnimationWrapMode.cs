namespace RescueHero.Engine;

/// <summary>What a legacy clip does at its end: stop there, start over, or hold its last pose while still playing.</summary>
public enum AnimationWrapMode { Once, Loop, ClampForever }
