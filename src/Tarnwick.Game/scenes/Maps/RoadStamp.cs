using System.Numerics;

namespace Tarnwick.Game.Scenes.Maps;

/// <summary>
/// One road picture to place: at a world position, turned by <see cref="Rotation"/> degrees counter-clockwise,
/// scaled (straight pieces are squeezed along x to end on a waypoint).
/// </summary>
public readonly record struct RoadStamp(string Sprite, Vector2 Position, float Rotation, Vector2 Scale);
