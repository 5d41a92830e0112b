using RescueHero.Engine;

namespace RescueHero.Game.Content.Stunt;

/// <summary>What stands under and around a track.</summary>
public enum TrackSetting { Pillars, Water, Tower, Harbour, Mountain, Canyon, Rooftops, Stadium }

/// <summary>A stunt track as data: its level, its look and its pieces from the start area to the end point.</summary>
public sealed record StuntTrack(int Level, string Name, TrackSetting Setting, Color Road, Color EdgeA, Color EdgeB, TrackPiece[] Pieces);
